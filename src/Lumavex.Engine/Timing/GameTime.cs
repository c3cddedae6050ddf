namespace Lumavex.Engine;

/// <summary>The run's clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class GameTime
{
    public const float StepDuration = 0.02f;

    /// <summary>Game time since the run began; inside a physics step, the time of that step.</summary>
    public static float Now => (float)Run.Current.Time.Now.TotalSeconds;

    /// <summary>
    /// Game time at the last whole step of this many seconds, or game time itself for a step of 0. Whatever moves in such
    /// steps moves on in the same frames as all else that uses a whole number of the same step.
    /// </summary>
    public static float NowInSteps(float step) => step > 0 ? MathF.Floor(Now / step) * step : Now;

    /// <summary>The game time that this frame covers; inside a physics step, <see cref="StepDuration"/>.</summary>
    public static float Delta => Run.Current.Time.Delta;

    /// <summary>The time that this frame covers whatever the scale, for what must move during a pause.</summary>
    public static float UnscaledDelta => Run.Current.Time.UnscaledDelta;

    /// <summary>Real time since the run began, read from the clock now. Safe from any thread.</summary>
    public static double RealTime => Run.Current.Time.RealTime.TotalSeconds;

    /// <summary>The date and time on the player's wall.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public static TimeProvider Clock => Run.Current.Host.Clock;

    /// <summary>How fast game time passes: 1 is normal and 0 is a pause.</summary>
    public static float Scale
    {
        get => Run.Current.Time.Scale;
        set => Run.Current.Time.Scale = Math.Max(0, value);
    }

    public static long FrameCount => Run.Current.Time.FrameCount;

    /// <summary>The physics steps begun so far.</summary>
    public static long StepCount => Run.Current.Time.StepCount;

    /// <summary>How far game time has gone from the last physics step toward the next, from 0 to 1.</summary>
    public static float StepFraction => Run.Current.Time.StepFraction;
}
