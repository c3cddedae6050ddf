namespace Lumavex.Engine.Graphs;

/// <summary>What a unit's routine yields: a wait, or an output whose units finish before it goes on.</summary>
public readonly struct FlowStep
{
    private FlowStep(Wait wait, ControlOutput? output) => (Wait, Output) = (wait, output);

    internal Wait Wait { get; }

    internal ControlOutput? Output { get; }

    public static implicit operator FlowStep(Wait wait) => new(wait, null);

    public static implicit operator FlowStep(ControlOutput output) => new(default, output);
}
