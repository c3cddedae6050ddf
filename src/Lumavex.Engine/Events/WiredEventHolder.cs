namespace Lumavex.Engine;

/// <summary>An event of up to four untyped values on a component, so that wired calls can raise it.</summary>
public sealed class WiredEventHolder : Component
{
    public const int MaxArguments = 4;

    public WiredEvent<object?, object?, object?, object?> Event { get; } = new();

    public void Invoke(object? first, object? second, object? third, object? fourth) =>
        Event.Invoke(first, second, third, fourth);

    /// <summary>Wires another event to this one; the places that it has no argument for are null.</summary>
    public WiredCall Relay(WiredEventBase source)
    {
        var arguments = new WiredArgument[MaxArguments];
        for (var place = 0; place < source.ArgumentCount; place++)
            arguments[place] = WiredArgument.FromEvent(place);

        var call = new WiredCall(this, typeof(WiredEventHolder).GetMethod(nameof(Invoke))!, arguments);
        source.Wire(call);
        return call;
    }
}
