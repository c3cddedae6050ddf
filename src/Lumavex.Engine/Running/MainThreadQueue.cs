using System.Collections.Concurrent;

namespace Lumavex.Engine;

/// <summary>Holds posted actions and the continuations of awaits until the frame drains them.</summary>
internal sealed class MainThreadQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _pending = new();

    // Set by every post, cleared when a drain begins. A post made during a drain leaves it set, which only costs the
    // host one early frame that may find nothing to do. Never disposed, as a continuation may still post after the
    // run: it holds no handle of the system's unless its wait handle is asked for, and that never is.
    private readonly ManualResetEventSlim _posted = new(false, spinCount: 0);

    public int ThreadId { get; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _pending.Enqueue((d, state));
        _posted.Set();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs until the queue is empty, so code that polls must await a <see cref="Wait"/>, not a yield.
    /// </summary>
    public void Drain()
    {
        _posted.Reset();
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

    /// <summary>Sleeps until something is posted that no drain has begun on since, or until the time is up.</summary>
    /// <returns>Whether something was posted.</returns>
    public bool WaitForPost(TimeSpan longest) => _posted.Wait(longest);
}
