namespace Lumavex.Engine.Graphs;

/// <summary>A named place on a unit where a connection begins or ends.</summary>
public abstract class Port(string key)
{
    public string Key => key;

    public override string ToString() => $"\"{Key}\" ({GetType().Name})";
}

/// <summary>Where a flow enters a unit.</summary>
public sealed class ControlInput : Port
{
    /// <param name="run">Does the unit's work at once, and gives the output to leave through, if any.</param>
    /// <param name="runAsRoutine">Takes the place of <paramref name="run"/> in a flow that can wait.</param>
    public ControlInput(
        string key, Func<Flow, ControlOutput?> run, Func<Flow, IEnumerator<FlowStep>>? runAsRoutine = null)
        : base(key)
    {
        Run = run;
        RunAsRoutine = runAsRoutine;
    }

    internal Func<Flow, ControlOutput?> Run { get; }

    internal Func<Flow, IEnumerator<FlowStep>>? RunAsRoutine { get; }
}

/// <summary>Where a flow leaves a unit. It leads to one input at most.</summary>
public sealed class ControlOutput(string key) : Port(key)
{
    public ControlInput? Destination { get; private set; }

    public void ConnectTo(ControlInput destination) => Destination = destination;
}

/// <summary>A value that a unit reads: from the output connected to it, or else its constant.</summary>
public sealed class ValueInput(string key) : Port(key)
{
    public object? Constant { get; set; }

    public ValueOutput? Source { get; internal set; }
}

/// <summary>A value that a unit offers: worked out at each read, or else whatever the unit left in the flow.</summary>
public sealed class ValueOutput(string key, Func<Flow, object?>? compute = null) : Port(key)
{
    internal Func<Flow, object?>? Compute => compute;

    public void ConnectTo(ValueInput destination) => destination.Source = this;
}
