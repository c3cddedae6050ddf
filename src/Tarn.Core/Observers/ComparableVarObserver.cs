namespace TarnCore;

/// <summary>Passes on the changes of a number, optionally as a fraction, compared, or as rises and falls.</summary>
public abstract class ComparableVarObserver<T> : ListenerVarObserver<T> where T : struct, INumber<T>
{
    /// <summary>Makes every event report a fraction, from 0 to 1, of the target's other field named below.</summary>
    public bool usePercentage;

    public string? maxValueFieldName;
    public WiredEvent<T> onChanged = new();

    public bool useDeltaEvents;

    /// <summary>Raised with (new, delta).</summary>
    public WiredEvent<T, T> onChangedWithDelta = new();

    /// <summary>Raised with (new, delta).</summary>
    public WiredEvent<T, T> onIncreasedWithDelta = new();

    /// <summary>Raised with (old, delta): the higher value, as for a rise.</summary>
    public WiredEvent<T, T> onDecreasedWithDelta = new();

    public bool useComparer;
    public CompareType compareType = CompareType.GreaterThan;
    public T comparerValue;
    public WiredEvent<T> onComparedTrue = new();
    public WiredEvent<T> onComparedFalse = new();

    public ObservableVar<T>? targetMaxObservableVar => ValueInField(maxValueFieldName);

    protected virtual T FromFloat(float value) => T.CreateChecked(value);

    protected override void OnValueChanged(T oldValue, T newValue)
    {
        if (usePercentage && targetMaxObservableVar is { } max)
        {
            oldValue = Fraction(oldValue, max);
            newValue = Fraction(newValue, max);
        }
        if (useComparer && compareType.Test(newValue, comparerValue) is { } holds)
            (holds ? onComparedTrue : onComparedFalse).Invoke(newValue);
        onChanged.Invoke(newValue);
        if (useDeltaEvents)
            RaiseDeltas(oldValue, newValue);
    }

    private static float ToFloat(T value) => float.CreateChecked(value);

    // A maximum of 0 gives no ratio to speak of; reading 0 keeps the delivery going for the listeners after this one.
    private T Fraction(T value, ObservableVar<T> max)
    {
        var maximum = max.Value;
        return T.IsZero(maximum) ? T.Zero : FromFloat(ToFloat(value) / ToFloat(maximum));
    }

    private void RaiseDeltas(T oldValue, T newValue)
    {
        var delta = FromFloat(ToFloat(newValue) - ToFloat(oldValue));
        onChangedWithDelta.Invoke(newValue, delta);
        switch (newValue.CompareTo(oldValue))
        {
            case > 0: onIncreasedWithDelta.Invoke(newValue, delta); break;
            case < 0: onDecreasedWithDelta.Invoke(oldValue, delta); break;
        }
    }
}

/// <summary>Observes an integer. Fractions are rounded, halves to even.</summary>
public sealed class IntVarObserver : ComparableVarObserver<int>
{
    protected override int FromFloat(float value) => Convert.ToInt32(value);
}

/// <summary>Observes a float.</summary>
public sealed class FloatVarObserver : ComparableVarObserver<float>;

/// <summary>Observes a float too, as there is no observable double.</summary>
public sealed class DoubleVarObserver : ComparableVarObserver<float>;
