/*
 * Drives an iterator of waits. The scheduler asks IsDue and then calls Resume, which runs the
 * steps to their next yield, where Begin records what ends that wait. Once the steps run out,
 * throw, are stopped or outlive their owner's epoch, the routine is over and Release disposes
 * them.
 */
namespace Lumavex.Engine;

/// <summary>Work that is spread over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private readonly Component? _owner;
    private readonly int _ownerEpoch;
    private bool _hasEnded;

    private WaitKind _waitKind;
    private TimeSpan _due;
    private long _beganIn;

    internal Routine(IEnumerator<Wait> steps, Component? owner)
    {
        _steps = steps;
        _owner = owner;
        _ownerEpoch = owner?.RoutineEpoch ?? 0;
    }

    /// <summary>
    /// A change of the owner's epoch ends its earlier routines without a call to any of them.
    /// </summary>
    public bool IsRunning => !_hasEnded && (_owner is null || _owner.RoutineEpoch == _ownerEpoch);

    internal bool WaitsForStep => _waitKind == WaitKind.PhysicsStep;

    /// <summary>
    /// Only marks the end; the cleanup waits for Release.
    /// </summary>
    public void Stop() => _hasEnded = true;

    /// <summary>Runs the cleanup that the steps hold (their <c>finally</c> blocks), once they are not to go on.</summary>
    internal void Release()
    {
        try
        {
            _steps.Dispose();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, _owner);
        }
    }

    /// <summary>
    /// The count must have moved on as well as the time, so even a wait of zero lasts into another
    /// frame or step.
    /// </summary>
    internal bool IsDue(FrameClock time) => _waitKind switch
    {
        WaitKind.PhysicsStep => time.StepCount > _beganIn && time.Now >= _due,
        WaitKind.RealTime => time.FrameCount > _beganIn && time.RealTime >= _due,
        _ => time.FrameCount > _beganIn && time.Now >= _due,
    };

    internal void Resume(FrameClock time)
    {
        try
        {
            if (_steps.MoveNext())
                Begin(_steps.Current, time);
            else
                Stop();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure, _owner);
        }
    }

    private void Begin(Wait wait, FrameClock time)
    {
        // Seconds(0.1f) begun in step 10, at 0.2 s, is due at 0.3 s and so resumes in step 15.
        // NextFrame has no duration and stays tied to frames.
        var isTimedBySteps = wait.Kind == WaitKind.GameTime && wait.Duration > TimeSpan.Zero && time.IsInStep;
        _waitKind = isTimedBySteps ? WaitKind.PhysicsStep : wait.Kind;
        _beganIn = WaitsForStep ? time.StepCount : time.FrameCount;
        _due = wait.Duration == TimeSpan.Zero
            ? TimeSpan.Zero
            : wait.Duration + (wait.Kind == WaitKind.RealTime ? time.RealTime : time.Now);
    }
}
