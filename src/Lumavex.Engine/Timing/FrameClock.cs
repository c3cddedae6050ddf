namespace Lumavex.Engine;

/// <summary>Cuts the host's clock into frames and physics steps, in whole ticks so that no error builds up.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(20);

    // After a stall the game loses the time, rather than leaping ahead or choking on the steps it owes.
    private static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(250);

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _realTimeOfFrame;
    private TimeSpan _frameTime;
    private float _frameDelta;

    public float Scale { get; set; } = 1;

    public long FrameCount { get; private set; }

    public long StepCount { get; private set; }

    public bool IsInStep { get; private set; }

    /// <summary>The step whose motion is being worked out, or null. Only such motion is interpolated.</summary>
    public long? MovingStep { get; private set; }

    public float UnscaledDelta { get; private set; }

    public float Delta => IsInStep ? GameTime.StepDuration : _frameDelta;

    public TimeSpan Now => IsInStep ? StepTime : _frameTime;

    public TimeSpan RealTime => clock.GetElapsedTime(_start);

    public float StepFraction => Math.Min(1, (float)((_frameTime - StepTime) / Step));

    private TimeSpan StepTime => new(Step.Ticks * StepCount);

    public void BeginFrame()
    {
        var now = RealTime;
        var elapsed = new TimeSpan(Math.Min((now - _realTimeOfFrame).Ticks, LongestFrame.Ticks));
        var scaled = elapsed * Scale;
        _realTimeOfFrame = now;
        _frameTime += scaled;
        _frameDelta = (float)scaled.TotalSeconds;
        UnscaledDelta = (float)elapsed.TotalSeconds;
        FrameCount++;
    }

    public bool TryBeginStep()
    {
        if (StepTime + Step > _frameTime)
            return false;
        MovingStep = ++StepCount;
        IsInStep = true;
        return true;
    }

    public void EndMotion() => MovingStep = null;

    public void EndStep() => IsInStep = false;
}
