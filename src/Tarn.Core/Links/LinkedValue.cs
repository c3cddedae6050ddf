using System.Reflection;

namespace TarnCore.Observers;

/// <summary>A <see cref="LinkedValue{T}"/> of any type.</summary>
[Stored]
public abstract class LinkedValue
{
    private static readonly RunLocal<bool> Throwing = new(() => false);

    /// <summary>Has every linked value throw when its member cannot be found, instead of logging that.</summary>
    public static bool ThrowExceptions { get => Throwing.Value; set => Throwing.Value = value; }
}

/// <summary>
/// Reads, writes and polls a field or property that is chosen by name and looked up at the first use.
/// </summary>
/// <remarks>A link whose member was not found reads the default and ignores writes.</remarks>
public sealed partial class LinkedValue<T> : LinkedValue, IEquatable<LinkedValue<T>>, IDisposable
{
    [Stored]
    private readonly WiredEvent<T, T> _changed = new();

    [Stored]
    private EngineObject? _target;

    [Stored]
    private string? _propertyPath;

    private T _lastValue = default!;
    private Routine? _routine;

    public LinkedValue(EngineObject? target, string? propertyPath) =>
        (_target, _propertyPath, DisplayName) = (target, propertyPath, propertyPath);

    /// <summary>A link that only reads.</summary>
    public LinkedValue(EngineObject? target, FieldInfo field)
        : this(target, field.Name) => Bind(field, isReadOnly: true);

    public LinkedValue(EngineObject? target, PropertyInfo property)
        : this(target, property.Name) => Bind(property, isReadOnly: !property.CanWrite);

    /// <summary>A label for authoring tools.</summary>
    [field: Stored]
    public string? DisplayName { get; private set; }

    /// <summary>A write raises nothing by itself; a running poll notices it.</summary>
    public T Value
    {
        get => Member switch
        {
            FieldInfo fieldInfo => (T)fieldInfo.GetValue(_target)!,
            PropertyInfo property => (T)property.GetValue(_target)!,
            _ => default!,
        };
        set
        {
            if (Member is null || _isReadOnly)
                return;
            (Member as FieldInfo)?.SetValue(_target, value);
            (Member as PropertyInfo)?.SetValue(_target, value);
        }
    }

    /// <summary>Whether the value has changed since this was last asked.</summary>
    public bool IsChanged
    {
        get
        {
            var now = Value;
            var isChanged = !ValueEquality.AreEqual(now, _lastValue);
            _lastValue = now;
            return isChanged;
        }
    }

    public static implicit operator T(LinkedValue<T> link) => link.Value;

    public static bool operator ==(LinkedValue<T>? a, LinkedValue<T>? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(LinkedValue<T>? a, LinkedValue<T>? b) => !(a == b);

    public static bool operator ==(LinkedValue<T>? a, T b) => a is not null && ValueEquality.AreEqual(a.Value, b);

    public static bool operator !=(LinkedValue<T>? a, T b) => !(a == b);

    public static LinkedValue<T> operator +(LinkedValue<T> link, Action<T, T> callback)
    {
        link.AddListener(callback);
        return link;
    }

    public static LinkedValue<T> operator -(LinkedValue<T> link, Action<T, T>? callback)
    {
        link.RemoveListener(callback);
        return link;
    }

    /// <summary>Checks once a frame, as a routine of the host. Listeners get the new value as both arguments.</summary>
    public LinkedValue<T> StartObserving(Component host)
    {
        _lastValue = Value;
        if (_routine is not { IsRunning: true })
            _routine = host.StartRoutine(Poll());
        return this;
    }

    /// <param name="host">The component that the poll was started on.</param>
    public void StopObserving(Component host)
    {
        _routine?.Stop();
        _routine = null;
    }

    public void InvokeChanged()
    {
        try
        {
            _changed.Invoke(Value, Value);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void AddListener(Action<T, T> callback) => _changed.AddListener(callback);

    public void RemoveListener(Action<T, T>? callback)
    {
        if (callback is not null)
            _changed.RemoveListener(callback);
    }

    public void RemoveAllListeners() => _changed.RemoveAllListeners();

    /// <summary>Forgets the target and the member.</summary>
    public void Dispose() =>
        (_target, _propertyPath, DisplayName, _member, _isResolved) = (null, null, null, null, false);

    public bool Equals(LinkedValue<T>? other) => other is not null && this == other.Value;

    /// <summary>True only for an <see cref="ObservableVar{T}"/> that reads the same.</summary>
    public override bool Equals(object? obj) => obj is ObservableVar<T> observable && this == observable.Value;

    public override int GetHashCode() => Value!.GetHashCode();

    public override string ToString() => Value?.ToString() ?? "null";

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (IsChanged)
                _changed.Invoke(_lastValue, _lastValue);
        }
    }
}
