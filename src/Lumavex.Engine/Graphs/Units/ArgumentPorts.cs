namespace Lumavex.Engine.Graphs;

/// <summary>The numbered outputs through which a unit passes on an event's arguments.</summary>
public static class ArgumentPorts
{
    public static ValueOutput[] Create(int count) =>
        [.. Enumerable.Range(0, count).Select(place => new ValueOutput($"argument_{place}"))];

    /// <summary>Place by place, as far as there are both ports and values.</summary>
    public static void SetArguments(this Flow flow, IReadOnlyList<ValueOutput> ports, ReadOnlySpan<object?> values)
    {
        for (var place = 0; place < Math.Min(ports.Count, values.Length); place++)
            flow.SetValue(ports[place], values[place]);
    }
}
