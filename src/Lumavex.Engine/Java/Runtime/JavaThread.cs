using System.Collections.Concurrent;

namespace Lumavex.Engine.Java;

/// <summary>A thread of the Java side. It starts with its first piece of work and sleeps between pieces.</summary>
public sealed class JavaThread
{
    private readonly BlockingCollection<Action> _queue = [];
    private readonly Lock _gate = new();
    private readonly JavaRuntime _runtime;
    private readonly Thread _thread;
    private bool _isStarted;

    internal JavaThread(string name, JavaRuntime runtime)
    {
        _runtime = runtime;
        _thread = new Thread(Loop) { Name = name, IsBackground = true };
    }

    public bool IsCurrent => Thread.CurrentThread == _thread;

    /// <summary>First in, first out. A failure is logged; work posted after the runtime's end is dropped.</summary>
    public void Post(Action work)
    {
        if (!_runtime.TryHold(this, work))
            TryHandOver(work);
    }

    internal void RunAndWait(Action work)
    {
        var finished = new TaskCompletionSource();
        if (TryHandOver(work) && TryHandOver(finished.SetResult))
            finished.Task.Wait();
    }

    internal void Stop()
    {
        lock (_gate)
            _queue.CompleteAdding();
    }

    private bool TryHandOver(Action work)
    {
        lock (_gate)
        {
            if (_queue.IsAddingCompleted)
                return false;
            _queue.Add(work);
            if (!_isStarted)
                _thread.UnsafeStart();
            _isStarted = true;
            return true;
        }
    }

    /// <summary>Does one piece of work on the current thread, as the thread's loop does.</summary>
    internal static void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private void Loop()
    {
        foreach (var work in _queue.GetConsumingEnumerable())
            Run(work);
    }
}
