namespace Lumavex.Engine.Graphs;

/// <summary>Gives the object that runs the graph.</summary>
public sealed class OwnObjectUnit : Unit
{
    public ValueOutput Value { get; } = new("value", flow => flow.SceneObject);
}

/// <summary>Reads one of the <see cref="Variables"/> of the graph's object.</summary>
public sealed class GetVariableUnit(string name) : Unit
{
    public ValueOutput Value { get; } = new("value", flow => flow.SceneObject.Require<Variables>()[name]);
}

/// <summary>Sets one of the <see cref="Variables"/> of the graph's object, which gets them if it has none.</summary>
public sealed class SetVariableUnit(string name) : StepUnit
{
    public ValueInput Value { get; } = new("value");

    protected override void Perform(Flow flow) =>
        (flow.SceneObject.Get<Variables>() ?? flow.SceneObject.Add<Variables>())[name] = flow.GetValue(Value);
}

/// <summary>Breaks the innermost loop of the flow.</summary>
public sealed class BreakUnit : StepUnit
{
    protected override void Perform(Flow flow) => flow.BreakLoop();
}
