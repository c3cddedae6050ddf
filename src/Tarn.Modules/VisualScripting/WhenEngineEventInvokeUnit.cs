using Lumavex.Engine.Graphs;

namespace Tarn.Modules;

/// <summary>
/// Runs its body once for all the raises of a frame, and leaves by its exit when the loop is broken. It listens until
/// then, or until its flow is cut short.
/// </summary>
public sealed class WhenEngineEventInvokeUnit() : WhenEventUnit("WhenEngineEventInvoke")
{
    public override IEnumerator<FlowStep> LoopRoutine(Flow flow)
    {
        var loop = Start(flow);
        var hasFired = false;
        var watched = flow.GetValue<WiredEvent>(target);
        Action fired = () => hasFired = true;
        if (watched is not null)
            ConfigureEngineEvent(watched, fired);

        try
        {
            while (!flow.IsLoopBroken(loop))
            {
                if (hasFired)
                {
                    yield return body;
                    hasFired = false;
                }
                else
                {
                    yield return Wait.NextFrame;
                }
            }
        }
        finally
        {
            watched?.RemoveListener(fired);
        }
        flow.ExitLoop(loop);
        yield return exit;
    }

    public void ConfigureEngineEvent(WiredEvent watched, Action callback) => watched.AddListener(callback);
}
