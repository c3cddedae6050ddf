namespace Lumavex.Engine.Graphs;

/// <summary>A node of a <see cref="FlowGraph"/>, which shows its ports as properties.</summary>
/// <remarks>Every machine that runs a graph shares its units, so the state of one run belongs in the flow.</remarks>
public abstract class Unit
{
    /// <summary>Whether the unit is of use although no control connection leads to it.</summary>
    public virtual bool IsControlRoot => false;
}

/// <summary>A unit that does one thing when a flow passes through it.</summary>
public abstract class StepUnit : Unit
{
    protected StepUnit() => Enter = new ControlInput("enter", flow =>
    {
        Perform(flow);
        return Exit;
    });

    public ControlInput Enter { get; }

    public ControlOutput Exit { get; } = new("exit");

    protected abstract void Perform(Flow flow);
}
