namespace Lumavex.Engine.Graphs;

/// <summary>Runs a graph on its object: while it is running, the graph's event units listen and start flows.</summary>
public sealed class ScriptMachine : Component
{
    private Action? _stopListening;

    /// <summary>A change ends the flows of the graph before.</summary>
    public ScriptGraphAsset? Asset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!IsRunning)
                return;
            WhenDisabled();
            WhenEnabled();
        }
    }

    /// <summary>Early, so that a component may raise an event for the graph as soon as it is enabled itself.</summary>
    protected internal override int ExecutionOrder => -100;

    protected override void WhenEnabled()
    {
        foreach (var unit in Asset?.Graph?.Units.OfType<EventUnit>() ?? [])
            _stopListening += unit.Listen(this);
    }

    protected override void WhenDisabled()
    {
        StopAllRoutines();
        _stopListening?.Invoke();
        _stopListening = null;
    }
}
