using System.Collections.Concurrent;

namespace Lumavex.Engine;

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
