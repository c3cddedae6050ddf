namespace TarnCore;

/// <summary>Counts game time down while it is enabled, and reports its start, ticks, stop and end.</summary>
public sealed class Timer : TarnBehaviour
{
    public bool autoStart;

    /// <summary>Each round takes the whole duration, however late the last one ended.</summary>
    public bool autoRepeat;

    public FloatStat duration = new(5);

    /// <summary>Ends below zero, by what the last frame overshot.</summary>
    public float timeRemaining;

    public bool isRunning;
    public WiredEvent onTimerStart = new();
    public WiredEvent<float> onTick = new();

    /// <summary>Raised by <see cref="StopTimer"/> and by expiry alike.</summary>
    public WiredEvent onTimerStop = new();

    /// <summary>Raised only by expiry.</summary>
    public WiredEvent onTimerEnd = new();

    /// <summary>Goes on from the remaining time.</summary>
    public void StartTimer()
    {
        isRunning = true;
        onTimerStart.Invoke();
    }

    public void StopTimer()
    {
        isRunning = false;
        onTimerStop.Invoke();
    }

    public void RestartTimer()
    {
        ResetTimer();
        StartTimer();
    }

    public void ResetTimer() => timeRemaining = duration;

    public void SetDuration(float newDuration)
    {
        duration.Set(newDuration);
        ResetTimer();
    }

    public float GetTimeRemaining() => timeRemaining;

    /// <summary>Whether it is counting, as opposed to <see cref="Component.IsRunning"/>.</summary>
    public new bool IsRunning() => isRunning;

    protected override void BeforeFirstFrame()
    {
        ResetTimer();
        if (autoStart)
            StartTimer();
    }

    protected override void Update()
    {
        if (!isRunning)
            return;
        timeRemaining -= GameTime.Delta;
        onTick.Invoke(timeRemaining);
        if (timeRemaining is not <= 0)
            return;

        StopTimer();
        onTimerEnd.Invoke();
        if (autoRepeat)
            RestartTimer();
    }
}
