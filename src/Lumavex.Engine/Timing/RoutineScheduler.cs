/*
 * Holds the routines that are under way. Start runs one to its first wait at once and lists it
 * only if it is still running. ResumeAfterStep then serves those that wait for a physics step and
 * ResumeInFrame the others, after which it releases and drops ended ones.
 */
namespace Lumavex.Engine;

/// <summary>Resumes routines whose wait is over, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(FrameClock time)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (owner is not null && !(owner.IsAlive() && owner.SceneObject.IsActive))
        {
            // The caller still gets a routine, but one whose steps never run.
            routine.Stop();
            Log.Warning($"A routine was not started, because {owner} is not active.");
            return routine;
        }

        routine.Resume(time);
        if (routine.IsRunning)
            _routines.Add(routine);
        else
            routine.Release();
        return routine;
    }

    public void After(Wait wait, Action action) => Start(WaitThen(wait, action), owner: null);

    public void ResumeAfterStep() => ResumeDue(inStep: true);

    public void ResumeInFrame()
    {
        ResumeDue(inStep: false);
        // By index, as a cleanup may start or end other routines.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (!_routines[i].IsRunning)
                _routines[i].Release();
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action action)
    {
        yield return wait;
        // Reached on the second resume, as the first stops at the yield.
        action();
    }

    private void ResumeDue(bool inStep)
    {
        // The count is fixed beforehand, so a routine started during this pass, which has already
        // run to its first wait, is left for a later one.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.WaitsForStep == inStep && routine.IsDue(time))
                routine.Resume(time);
        }
    }
}
