using System.Runtime.CompilerServices;

namespace Lumavex.Engine;

/// <summary>A pause, to be yielded by a routine or awaited on the main thread. It never ends where it began.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;

        // Rounded, so that 0.1f means five steps and not a hair more; clamped, so that infinity means "never".
        Duration = TimeSpan.FromMicroseconds((long)Math.Round(Math.Clamp(seconds, 0, 1e9f) * 1e5) * 10);
    }

    public static Wait NextFrame => new(WaitKind.GameTime, 0);

    /// <summary>Ends after the contacts of the next physics step.</summary>
    public static Wait NextPhysicsStep => new(WaitKind.PhysicsStep, 0);

    internal WaitKind Kind { get; }

    internal TimeSpan Duration { get; }

    /// <summary>
    /// Game time. A wait begun inside a physics step also ends inside one, so that what it does to a body is the same
    /// at every frame rate.
    /// </summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public Awaiter GetAwaiter() => new(this);

    /// <summary>An awaited wait has no owner: it outlives scenes, and ends only with the run.</summary>
    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => Run.Current.Routines.After(wait, continuation);

        public void GetResult()
        {
        }
    }
}

internal enum WaitKind
{
    GameTime,
    RealTime,
    PhysicsStep,
}
