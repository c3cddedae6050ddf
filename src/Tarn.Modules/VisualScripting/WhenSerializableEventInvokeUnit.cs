using Lumavex.Engine.Graphs;
using TarnCore;

namespace Tarn.Modules;

/// <summary>The values of one raise of an event.</summary>
public readonly record struct TriggeredEvent(object? First, object? Second, object? Third, object? Fourth)
{
    /// <summary>Null for any index but 0 to 3.</summary>
    public object? GetParameterValue(int index) => index switch
    {
        0 => First,
        1 => Second,
        2 => Third,
        3 => Fourth,
        _ => null,
    };
}

/// <summary>Leaves by its exit at once, and from then on runs its body for every raise, with its values.</summary>
public sealed class WhenSerializableEventInvokeUnit() : WhenEventUnit("WhenSerializableEventInvoke")
{
    private readonly ArgumentOutputs _arguments = new();

    /// <summary>The holder that was last added to a graph's object.</summary>
    public WiredEventHolder? listener { get; private set; }

    /// <summary>The event that was last listened to.</summary>
    public WiredEventBase? serializableEvent { get; private set; }

    /// <summary>From 0 to 10.</summary>
    public int argumentCount
    {
        get => _arguments.Count;
        set => _arguments.Count = value;
    }

    public IReadOnlyList<ValueOutput> argumentPorts => _arguments.Ports;

    public override IEnumerator<FlowStep> LoopRoutine(Flow flow)
    {
        var loop = Start(flow);
        var raises = new Queue<TriggeredEvent>();
        var watched = serializableEvent = flow.GetValue<WiredEventBase>(target);
        if (watched is not null)
        {
            Log.Info("LISTENING TO EVENT");
            ConfigureSerializableEvent(flow, watched, (a, b, c, d) =>
            {
                // The call stays wired after a break, when nobody would empty the queue.
                if (!flow.IsLoopBroken(loop))
                    raises.Enqueue(new TriggeredEvent(a, b, c, d));
            });
        }

        // Forked, so that a wait or another loop after the exit does not keep this one from its body.
        flow.Fork(exit);
        while (!flow.IsLoopBroken(loop))
        {
            if (raises.TryDequeue(out var raise))
            {
                _arguments.Assign(flow, [raise.First, raise.Second, raise.Third, raise.Fourth]);
                yield return body;
            }
            else
            {
                yield return Wait.NextFrame;
            }
        }
        Log.Info("Loop BREAKED");
        flow.ExitLoop(loop);
    }

    /// <summary>Wires the event to the callback until the graph's object is deactivated.</summary>
    public void ConfigureSerializableEvent(
        Flow flow, WiredEventBase watched, Action<object?, object?, object?, object?> callback)
    {
        var holder = listener = flow.SceneObject.Add<WiredEventHolder>();
        var call = holder.Relay(watched);
        holder.Event.AddListener(callback);

        var sentinel = flow.SceneObject.Add<OnDisabled>();
        sentinel.onDisabled.AddListener(() =>
        {
            watched.Unwire(call);
            holder.Destroy();
            sentinel.Destroy();
        });
    }
}
