namespace TarnCore.Patterns.ValidatorPattern;

/// <summary>Tests the values that it is handed against a threshold, and raises an event for the answer.</summary>
public class ComparableValidator<T> : Component where T : IComparable<T>
{
    public CompareType compareType = CompareType.GreaterThan;
    public T compareValue = default!;
    public WiredEvent<T> onResultTrue = new();
    public WiredEvent<T> onResultFalse = new();

    /// <summary>The answer alone, without an event.</summary>
    public bool Compare(T value) => compareType.Test(value, compareValue) ?? false;

    public bool Validate(T value)
    {
        var result = Compare(value);
        (result ? onResultTrue : onResultFalse).Invoke(value);
        return result;
    }
}

/// <inheritdoc/>
public sealed class IntValidator : ComparableValidator<int>;

/// <inheritdoc/>
public sealed class FloatValidator : ComparableValidator<float>;

/// <inheritdoc/>
public sealed class DoubleValidator : ComparableValidator<double>;
