namespace TarnCore.Observers;

/// <summary>Stands in for the observable value in a public field that is chosen by name.</summary>
/// <remarks>
/// Only a read or a write looks the field up. Until then, and when there is no such field, listeners and validations
/// are dropped, reads give the default and writes do nothing.
/// </remarks>
[Stored]
public sealed class LinkedObserver<T> : IDisposable
{
    [Stored]
    private EngineObject? _target;

    [Stored]
    private string? _propertyPath;

    private bool _isObserverInitialized;

    /// <param name="changedCallback">Dropped like any listener, since nothing has been looked up yet.</param>
    public LinkedObserver(EngineObject? target, string? propertyPath, Action<T, T>? changedCallback = null)
    {
        (_target, _propertyPath) = (target, propertyPath);
        AddListener(changedCallback);
    }

    public LinkedObserver(ObservableVar<T>? observable, Action<T, T>? changedCallback = null)
    {
        (Observer, _isObserverInitialized) = (observable, true);
        AddListener(changedCallback);
    }

    /// <summary>A label for authoring tools.</summary>
    public string DisplayName { get; init; } = "None";

    /// <summary>The value found so far.</summary>
    [field: NotStored]
    public ObservableVar<T>? Observer { get; set; }

    public T Value
    {
        get => Resolve() is { } found ? found.Value : default!;
        set => Set(value);
    }

    public static implicit operator T(LinkedObserver<T> link) => link.Value;

    public static LinkedObserver<T> operator +(LinkedObserver<T> link, Action<T, T>? callback)
    {
        link.AddListener(callback);
        return link;
    }

    public static LinkedObserver<T> operator -(LinkedObserver<T> link, Action<T, T>? callback)
    {
        link.RemoveListener(callback);
        return link;
    }

    /// <summary>Does nothing when the value already reads the same.</summary>
    public void Set(T value, bool invokeChanged = true)
    {
        if (Resolve() is { } found && found != value)
            found.Set(value, invokeChanged);
    }

    public void InvokeChanged() => Observer?.InvokeChanged(Value, Value);

    public void AddListener(Action<T, T>? callback) => Observer?.AddListener(callback);

    public void RemoveListener(Action<T, T>? callback) => Observer?.RemoveListener(callback);

    public void RemoveAllListeners() => Observer?.RemoveAllListeners();

    public void AddValidation(Action<Validatable<T>>? callback) => Observer?.AddValidation(callback);

    public void RemoveValidation(Action<Validatable<T>>? callback) => Observer?.RemoveValidation(callback);

    public void RemoveAllValidation() => Observer?.RemoveAllValidation();

    /// <summary>Lets go of the value, which itself stays as it is.</summary>
    public void Dispose() => (_target, _propertyPath, Observer) = (null, null, null);

    public override string? ToString() => Value!.ToString();

    /// <exception cref="InvalidCastException">The field holds something else.</exception>
    private ObservableVar<T>? Resolve()
    {
        if (_isObserverInitialized)
            return Observer;
        _isObserverInitialized = true;
        if (_target.IsAlive() && _target.GetType().GetField(_propertyPath ?? "") is { } field)
            Observer = (ObservableVar<T>?)field.GetValue(_target);
        return Observer;
    }
}
