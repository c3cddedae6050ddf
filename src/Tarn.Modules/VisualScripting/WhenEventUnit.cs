using Lumavex.Engine.Graphs;

namespace Tarn.Modules;

/// <summary>A loop that runs its body whenever an event is raised, until it is broken. It needs a routine.</summary>
public abstract class WhenEventUnit : Unit
{
    private readonly string _title;

    private protected WhenEventUnit(string title)
    {
        _title = title;
        enter = new ControlInput("enter", Loop, LoopRoutine);
    }

    public ControlInput enter { get; }

    public ControlOutput exit { get; } = new("exit");

    public ControlOutput body { get; } = new("OnInvoke");

    /// <summary>The event. Without one the loop idles.</summary>
    public ValueInput target { get; } = new("target");

    /// <returns>The loop's number in the flow.</returns>
    public int Start(Flow flow) => flow.EnterLoop();

    /// <summary>Always true, since an event can always come again.</summary>
    public bool CanMoveNext(Flow flow) => true;

    /// <summary>What a flow that cannot wait gets instead of the loop.</summary>
    public ControlOutput Loop(Flow flow)
    {
        Log.Error($"Need to use Routine for the {_title} unit");
        return exit;
    }

    public abstract IEnumerator<FlowStep> LoopRoutine(Flow flow);
}
