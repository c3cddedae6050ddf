namespace Lumavex.Engine.Graphs;

/// <summary>A unit that holds a routine flow up. Any other flow gets an error and passes straight through.</summary>
public abstract class WaitUnit : Unit
{
    protected WaitUnit() => Enter = new ControlInput("enter", PassThrough, Await);

    public ControlInput Enter { get; }

    public ControlOutput Exit { get; } = new("exit");

    /// <summary>Yields <see cref="Exit"/> when the wait is over.</summary>
    public abstract IEnumerator<FlowStep> Await(Flow flow);

    private ControlOutput PassThrough(Flow flow)
    {
        Log.Error($"{GetType().Name} can wait only in a flow that is a routine.");
        return Exit;
    }
}
