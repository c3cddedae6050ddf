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

    /// <summary>Brings a worked result back to the value's type, holding it at the type's limits.</summary>
    protected virtual T FromWide(double value) => T.CreateSaturating(value);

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

    // Every integer is exact as a double, and a float's difference or quotient rounds to what float arithmetic gives.
    private static double ToWide(T value) => double.CreateChecked(value);

    // A maximum of 0 gives no ratio to speak of; reading 0 keeps the delivery going for the listeners after this one.
    private T Fraction(T value, ObservableVar<T> max)
    {
        var maximum = max.Value;
        return T.IsZero(maximum) ? T.Zero : FromWide(ToWide(value) / ToWide(maximum));
    }

    private void RaiseDeltas(T oldValue, T newValue)
    {
        var delta = FromWide(ToWide(newValue) - ToWide(oldValue));
        onChangedWithDelta.Invoke(newValue, delta);
        switch (newValue.CompareTo(oldValue))
        {
            case > 0: onIncreasedWithDelta.Invoke(newValue, delta); break;
            case < 0: onDecreasedWithDelta.Invoke(oldValue, delta); break;
        }
    }
}

/// <summary>Observes an integer. Fractions round halves to even; a result beyond 32 bits stops at the limit.</summary>
public sealed class IntVarObserver : ComparableVarObserver<int>
{
    protected override int FromWide(double value) => int.CreateSaturating(Math.Round(value, MidpointRounding.ToEven));
}

/// <summary>Observes a float.</summary>
public sealed class FloatVarObserver : ComparableVarObserver<float>;

/// <summary>Observes a float too, as there is no observable double.</summary>
public sealed class DoubleVarObserver : ComparableVarObserver<float>;
