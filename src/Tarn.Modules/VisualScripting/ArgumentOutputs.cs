using Lumavex.Engine.Graphs;

namespace Tarn.Modules;

/// <summary>A unit's adjustable row of argument outputs.</summary>
internal sealed class ArgumentOutputs
{
    private const int MaxCount = 10;

    // All made at once, so that a port keeps its connections when the count shrinks and grows again.
    private readonly ValueOutput[] _all = ArgumentPorts.Create(MaxCount);

    public int Count
    {
        get;
        set => field = Math.Clamp(value, 0, MaxCount);
    }

    public IReadOnlyList<ValueOutput> Ports => new ArraySegment<ValueOutput>(_all, 0, Count);

    /// <summary>Whatever the count is by now: another flow of the graph may have changed it.</summary>
    public void Assign(Flow flow, ReadOnlySpan<object?> values) => flow.SetArguments(_all, values);
}
