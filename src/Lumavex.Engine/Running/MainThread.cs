using System.Collections.Concurrent;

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

/// <summary>Holds posted actions and the continuations of awaits until the frame drains them.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _pending = new();

    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _pending.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs until the queue is empty, so code that polls must await a <see cref="Wait"/>, not a yield.
    /// </summary>
    public void Drain()
    {
        while (_pending.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
