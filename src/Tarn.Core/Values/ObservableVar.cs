using System.Runtime.CompilerServices;

namespace TarnCore;

/// <summary>
/// A value that tells its listeners (old, new) inside the call that changed it: validations first, which may rewrite
/// or refuse the change, then the code listeners, then <see cref="onChanged"/>.
/// </summary>
/// <remarks>
/// A listener that throws is logged and ends that delivery; the caller never sees it. A copy of a template takes the
/// value and the wired calls, but no listener and no validation.
/// </remarks>
public class ObservableVar<T>(T value, Action<T, T>? changedCallback = null)
    : ObservableVarBase, IEquatable<ObservableVar<T>>, IDisposable
{
    private Action<T, T>? _changed = changedCallback;

    [Stored]
    private T _value = value;

    private Action<Validatable<T>>? _validate;
    private Validatable<T>? _validatable;

    [Stored]
    private WiredEvent<T, T>? _onChanged;

    /// <summary>For scene content. Made on first use, since most values are never wired.</summary>
    public WiredEvent<T, T> onChanged => _onChanged ??= new WiredEvent<T, T>();

    public T Value
    {
        get => Get();
        set => Set(value, invokeChanged: true);
    }

    public static implicit operator T(ObservableVar<T> observable) => observable.Get();

    public static bool operator ==(ObservableVar<T>? a, ObservableVar<T>? b) =>
        a is null || b is null ? ReferenceEquals(a, b) : ValueEquality.AreEqual(a.Get(), b.Get());

    public static bool operator !=(ObservableVar<T>? a, ObservableVar<T>? b) => !(a == b);

    public static bool operator ==(ObservableVar<T>? a, T b) => a is not null && ValueEquality.AreEqual(a.Get(), b);

    public static bool operator !=(ObservableVar<T>? a, T b) => !(a == b);

    public static ObservableVar<T> operator +(ObservableVar<T> observable, Action<T, T>? callback)
    {
        observable.AddListener(callback);
        return observable;
    }

    public static ObservableVar<T> operator -(ObservableVar<T> observable, Action<T, T>? callback)
    {
        observable.RemoveListener(callback);
        return observable;
    }

    // In place, so that the compound forms also compile on a field of a derived type.
    public void operator +=(Action<T, T>? callback) => AddListener(callback);

    public void operator -=(Action<T, T>? callback) => RemoveListener(callback);

    /// <summary>The value as readers see it, which a derived type may compute from the stored one.</summary>
    public virtual T Get() => _value;

    /// <summary>Does nothing when the value equals the stored one. Validations run even for a silent change.</summary>
    public virtual void Set(T value, bool invokeChanged = true)
    {
        if (ValueEquality.AreEqual(_value, value))
            return;
        if (_validate is null)
            Store(value, invokeChanged);
        else
            ValidateAndStore(_validate, value, invokeChanged);
    }

    /// <summary>Ignores anything that is not a <typeparamref name="T"/>, null included.</summary>
    public void Set(object? value, bool invokeChanged = true)
    {
        if (value is T typed)
            Set(typed, invokeChanged);
    }

    public override object? GetValueAsObject() => _value;

    public void ForceInvokeValueChanged() => InvokeChanged(_value, _value);

    public void InvokeChanged(T oldValue, T newValue)
    {
        try
        {
            _changed?.Invoke(oldValue, newValue);
            _onChanged?.Invoke(oldValue, newValue);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void AddListener(Action<T, T>? callback) => _changed += callback;

    /// <summary>Removes every registration of the callback.</summary>
    public void RemoveListener(Action<T, T>? callback) =>
        _changed = (Action<T, T>?)Delegate.RemoveAll(_changed, callback);

    /// <summary>Leaves <see cref="onChanged"/> as it is.</summary>
    public void RemoveAllListeners() => _changed = null;

    /// <summary>The callback refuses a change by proposing the stored value. It must not keep the proposal.</summary>
    public void AddValidation(Action<Validatable<T>>? callback) => _validate += callback;

    public void RemoveValidation(Action<Validatable<T>>? callback) =>
        _validate = (Action<Validatable<T>>?)Delegate.RemoveAll(_validate, callback);

    public void RemoveAllValidation() => _validate = null;

    /// <summary>Drops listeners and validations and silently resets the value, which stays usable.</summary>
    public void Dispose()
    {
        RemoveAllListeners();
        RemoveAllValidation();
        _value = default!;
        _validatable = null;
    }

    /// <summary>Compares the stored values, not the computed ones.</summary>
    public virtual bool Equals(ObservableVar<T>? other) =>
        other is not null && ValueEquality.AreEqual(_value, other._value);

    /// <summary>True only for a plain <typeparamref name="T"/> that equals the stored value.</summary>
    public override bool Equals(object? obj) => obj is T other && ValueEquality.AreEqual(_value, other);

    public override int GetHashCode() => Get()!.GetHashCode();

    public override string? ToString() => Get()!.ToString();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Store(T value, bool invokeChanged)
    {
        var old = _value;
        _value = value;
        if (invokeChanged)
            InvokeChanged(old, value);
    }

    private void ValidateAndStore(Action<Validatable<T>> validate, T value, bool invokeChanged)
    {
        // Taken out while in use, so that a validation which sets this value again cannot overwrite the proposal.
        var proposal = _validatable ?? new Validatable<T>(value);
        _validatable = null;
        proposal.Reset(value);
        try
        {
            validate(proposal);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        _validatable = proposal;

        if (!proposal.Changed || !ValueEquality.AreEqual(_value, proposal.Value))
            Store(proposal.Value, invokeChanged);
    }
}
