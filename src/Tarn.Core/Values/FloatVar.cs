namespace TarnCore;

/// <summary>An observable float.</summary>
/// <remarks>
/// <c>+ - * /</c> and the ordering operators are the plain float's, reached through the implicit conversion; only
/// what differs from that is declared here.
/// </remarks>
public class FloatVar(float value) : ObservableVar<float>(value)
{
    public static bool operator ==(FloatVar a, float b) => a.Get() == b;

    public static bool operator !=(FloatVar a, float b) => a.Get() != b;

    public static bool operator ==(float a, FloatVar b) => a == b.Get();

    public static bool operator !=(float a, FloatVar b) => a != b.Get();

    /// <summary>
    /// Two NaN values are equal here, and unequal by <c>!=</c> as well. Test for null with <c>is</c>.
    /// </summary>
    public static bool operator ==(FloatVar a, FloatVar b) => a.Get().Equals(b.Get());

    public static bool operator !=(FloatVar a, FloatVar b) => a.Get() != b.Get();

    public static FloatVar operator ++(FloatVar observable)
    {
        observable.Add(1);
        return observable;
    }

    public static FloatVar operator --(FloatVar observable)
    {
        observable.Subtract(1);
        return observable;
    }

    public void Set(float value) => Value = value;

    public void Add(float amount) => Value += amount;

    public void Subtract(float amount) => Value -= amount;

    public void Multiply(float factor) => Value *= factor;

    public void Divide(float divisor) => Value /= divisor;

    public override bool Equals(object? obj) => obj is float other && Get().Equals(other);

    public override int GetHashCode() => Get().GetHashCode();
}
