using System.Collections.Concurrent;

namespace Lumavex.Engine.Java;

/// <summary>
/// The far side of the Java bridge, served in this process: the classes that exist and the threads that they run on.
/// The host offers one as a service, and disposes it to end its threads.
/// </summary>
public sealed class JavaRuntime : IDisposable
{
    private readonly ConcurrentDictionary<string, JavaClass> _classes = new();
    private readonly ConcurrentQueue<JavaThread> _threads = new();
    private readonly ConcurrentQueue<(JavaThread Thread, Action Work)>? _held;
    private readonly ConcurrentDictionary<JavaHandle, byte> _openHandles = new();

    /// <summary>Starts out with the classes of <see cref="AndroidFramework"/>.</summary>
    /// <param name="isStepped">Whether posted work waits for <see cref="RunPending"/>, as repeatable runs need.</param>
    public JavaRuntime(bool isStepped = false)
    {
        _held = isStepped ? new() : null;
        UiThread = NewThread("Android UI");
        CallbackThread = NewThread("Java callbacks");
        AndroidFramework.Define(this);
    }

    /// <summary>Raised on the caller's thread just before a constructor or method runs.</summary>
    public event Action<JavaCall>? Calling;

    public static JavaRuntime Current => Application.Services.Get<JavaRuntime>();

    /// <summary>The thread of Android's main looper, which is not the game's main thread.</summary>
    public JavaThread UiThread { get; }

    /// <summary>The thread from which services answer.</summary>
    public JavaThread CallbackThread { get; }

    /// <summary>How many handles have been made and not disposed.</summary>
    public int OpenHandles => _openHandles.Count;

    /// <summary>What the open handles hold, each named as its handle names it, in order of those names.</summary>
    /// <remarks>A leak shows as a name too many, where a count alone would not say which.</remarks>
    public IReadOnlyList<string> DescribeOpenHandles() =>
        [.. _openHandles.Keys.Select(handle => handle.ToString()!).Order(StringComparer.Ordinal)];

    /// <summary>
    /// A further thread of the Java side, ending with the runtime. Services answer from several, in no fixed order.
    /// </summary>
    public JavaThread NewThread(string name)
    {
        var thread = new JavaThread(name, this);
        _threads.Enqueue(thread);
        return thread;
    }

    /// <summary>Makes a class or an interface known, or reopens a known one to add members to it.</summary>
    public JavaClass Define(string name) => _classes.GetOrAdd(name, _ => new JavaClass(name, this));

    public JavaClass Find(string name) =>
        _classes.GetValueOrDefault(name) ?? throw new JavaException($"There is no Java class {name}.");

    /// <summary>
    /// When stepped, runs all posted work and whatever that posts, oldest first, each piece on its own thread while
    /// the caller waits. Otherwise nothing is ever pending.
    /// </summary>
    /// <remarks>
    /// Work may call this too, to have an answer come from another thread before its own call returns. Work for the
    /// caller's own thread then runs in place, as that thread could not take it while it waits.
    /// </remarks>
    public void RunPending()
    {
        while (_held is not null && _held.TryDequeue(out var next))
        {
            if (next.Thread.IsCurrent)
                JavaThread.Run(next.Work);
            else
                next.Thread.RunAndWait(next.Work);
        }
    }

    public void Dispose()
    {
        foreach (var thread in _threads)
            thread.Stop();
    }

    internal bool TryHold(JavaThread thread, Action work)
    {
        _held?.Enqueue((thread, work));
        return _held is not null;
    }

    internal void Opened(JavaHandle handle) => _openHandles.TryAdd(handle, 0);

    internal void Closed(JavaHandle handle) => _openHandles.TryRemove(handle, out _);

    internal void Announce(JavaCall call) => Calling?.Invoke(call);
}

/// <summary>One call into Java. A constructor's method name is "new"; a static call has no target.</summary>
public readonly record struct JavaCall(JavaClass Class, JavaObject? Target, string Method, object?[] Arguments);
