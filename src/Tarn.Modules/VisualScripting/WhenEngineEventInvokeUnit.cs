using Lumavex.Engine.Graphs;

namespace Tarn.Modules;

/// <summary>Runs its body once for all the raises of a frame, and leaves by its exit when the loop is broken.</summary>
public sealed class WhenEngineEventInvokeUnit() : WhenEventUnit("WhenEngineEventInvoke")
{
    public override IEnumerator<FlowStep> LoopRoutine(Flow flow)
    {
        var loop = Start(flow);
        var hasFired = false;
        if (flow.GetValue<WiredEvent>(target) is { } watched)
            ConfigureEngineEvent(watched, () => hasFired = true);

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
        flow.ExitLoop(loop);
        yield return exit;
    }

    public void ConfigureEngineEvent(WiredEvent watched, Action callback) => watched.AddListener(callback);
}
