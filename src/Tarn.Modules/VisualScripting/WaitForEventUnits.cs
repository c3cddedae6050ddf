using Lumavex.Engine.Graphs;

namespace Tarn.Modules;

/// <summary>
/// Holds a flow up until an event is raised. Without an event, the flow ends here. The wait listens only while it
/// lasts: it lets go of the event before it leaves, and when its flow is cut short.
/// </summary>
public abstract class WaitForEventUnit<TEvent> : WaitUnit where TEvent : WiredEventBase
{
    public ValueInput target { get; } = new("target");

    public sealed override IEnumerator<FlowStep> Await(Flow flow)
    {
        if (flow.GetValue<TEvent>(target) is not { } awaited)
            yield break;

        var hasFired = false;
        var stopListening = Listen(flow, awaited, () => hasFired = true);
        try
        {
            while (!hasFired)
                yield return Wait.NextFrame;
        }
        finally
        {
            stopListening();
        }
        yield return Exit;
    }

    /// <returns>What takes the listener off again.</returns>
    private protected abstract Action Listen(Flow flow, TEvent awaited, Action fired);
}

/// <summary>Waits for an event without arguments.</summary>
public sealed class WaitForEngineEventInvokeUnit : WaitForEventUnit<WiredEvent>
{
    private protected override Action Listen(Flow flow, WiredEvent awaited, Action fired)
    {
        awaited.AddListener(fired);
        return () => awaited.RemoveListener(fired);
    }
}

/// <summary>Waits for an event of any arity. Its outputs hold the arguments of the latest raise.</summary>
public sealed class WaitForSerializableEventInvokeUnit : WaitForEventUnit<WiredEventBase>
{
    private readonly ArgumentOutputs _arguments = new();

    /// <summary>The event that was last waited for.</summary>
    public WiredEventBase? serializableEvent { get; private set; }

    /// <summary>From 0 to 10. A wait sets it to its event's own count.</summary>
    public int argumentCount
    {
        get => _arguments.Count;
        set => _arguments.Count = value;
    }

    public IReadOnlyList<ValueOutput> argumentPorts => _arguments.Ports;

    private protected override Action Listen(Flow flow, WiredEventBase awaited, Action fired)
    {
        serializableEvent = awaited;
        argumentCount = awaited.ArgumentCount;
        return awaited.AddUntypedListener(values =>
        {
            _arguments.Assign(flow, values);
            fired();
        });
    }
}
