namespace Lumavex.Engine;

/// <summary>
/// A static value that belongs to the current run: each run makes its own on first use, so nothing that one run left
/// behind reaches the next. Every static that changes during play lives in one of these.
/// </summary>
public sealed class RunLocal<T>(Func<T> create)
{
    private readonly Lock _gate = new();
    private volatile Slot? _slot;

    /// <summary>Safe to read from any thread; the value itself is as thread-safe as its type.</summary>
    public T Value
    {
        get => _slot is { } slot && slot.RunNumber == Run.Number ? slot.Value : Create();
        set => _slot = new Slot(Run.Number, value);
    }

    private T Create()
    {
        lock (_gate)
        {
            if (_slot?.RunNumber != Run.Number)
                Value = create();
            return _slot!.Value;
        }
    }

    private sealed record Slot(int RunNumber, T Value);
}
