using System.Collections.Concurrent;

namespace Lumavex.Engine.Java;

/// <summary>
/// The far side of the Java bridge, served in this process: the classes that exist and the threads that they run on.
/// The host offers one as a service, and disposes it to end its threads.
/// </summary>
public sealed class JavaRuntime : IDisposable
{
    private readonly ConcurrentDictionary<string, JavaClass> _classes = new();
    private readonly ConcurrentQueue<(JavaThread Thread, Action Work)>? _held;
    private int _openHandles;

    /// <summary>Starts out with the classes of <see cref="AndroidFramework"/>.</summary>
    /// <param name="isStepped">Whether posted work waits for <see cref="RunPending"/>, as repeatable runs need.</param>
    public JavaRuntime(bool isStepped = false)
    {
        _held = isStepped ? new() : null;
        UiThread = new JavaThread("Android UI", this);
        CallbackThread = new JavaThread("Java callbacks", this);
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
    public int OpenHandles => _openHandles;

    /// <summary>Makes a class or an interface known, or reopens a known one to add members to it.</summary>
    public JavaClass Define(string name) => _classes.GetOrAdd(name, _ => new JavaClass(name, this));

    public JavaClass Find(string name) =>
        _classes.GetValueOrDefault(name) ?? throw new JavaException($"There is no Java class {name}.");

    /// <summary>
    /// When stepped, runs all posted work and whatever that posts, oldest first, each piece on its own thread while
    /// the caller waits. Otherwise nothing is ever pending.
    /// </summary>
    public void RunPending()
    {
        while (_held is not null && _held.TryDequeue(out var next))
            next.Thread.RunAndWait(next.Work);
    }

    public void Dispose()
    {
        UiThread.Stop();
        CallbackThread.Stop();
    }

    internal bool TryHold(JavaThread thread, Action work)
    {
        _held?.Enqueue((thread, work));
        return _held is not null;
    }

    internal void CountHandles(int change) => Interlocked.Add(ref _openHandles, change);

    internal void Announce(JavaCall call) => Calling?.Invoke(call);
}

/// <summary>One call into Java. A constructor's method name is "new"; a static call has no target.</summary>
public readonly record struct JavaCall(JavaClass Class, JavaObject? Target, string Method, object?[] Arguments);
