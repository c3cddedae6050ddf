namespace Lumavex.Engine.Java;

/// <summary>The program's hold on something in Java. Usable from any thread until it is disposed.</summary>
public abstract class JavaHandle : IDisposable
{
    private readonly JavaRuntime _runtime;
    private bool _isDisposed;

    private protected JavaHandle(JavaRuntime runtime)
    {
        _runtime = runtime;
        runtime.Opened(this);
    }

    public void Dispose()
    {
        if (!Interlocked.Exchange(ref _isDisposed, true))
            _runtime.Closed(this);
        GC.SuppressFinalize(this);
    }

    private protected T WhileHeld<T>(T target)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        return target;
    }
}
