namespace Lumavex.Engine.Graphs;

/// <summary>Starts a flow when a custom event of its name is triggered on the graph's object.</summary>
public sealed class CustomEventUnit(string name, int argumentCount = 0) : EventUnit<object?[]>
{
    /// <summary>Those that the event does not fill are null.</summary>
    public IReadOnlyList<ValueOutput> Arguments { get; } = ArgumentPorts.Create(argumentCount);

    protected override EventHook GetHook(ScriptMachine machine) => new(name, machine.SceneObject);

    protected override void AssignArguments(Flow flow, object?[] argument) => flow.SetArguments(Arguments, argument);
}
