namespace Lumavex.Engine;

/// <summary>The way from any thread back to the one that runs the game.</summary>
public static class MainThread
{
    public static bool IsCurrent => Run.CurrentOrNull?.Queue.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Runs the action early in a frame, first in, first out. After the run's end it is dropped.</summary>
    public static void Post(Action action) => Run.CurrentOrNull?.Queue.Post(static state => ((Action)state!)(), action);

    /// <summary>Posts the action once that much real time has passed, unless the run has ended by then.</summary>
    public static void Post(Action action, TimeSpan delay)
    {
        if (Run.CurrentOrNull is { } run)
            run.Host.Clock.CreateTimer(_ => run.Queue.Post(_ => action(), null), null, delay, Timeout.InfiniteTimeSpan);
    }
}
