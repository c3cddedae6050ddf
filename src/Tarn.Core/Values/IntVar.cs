namespace TarnCore;

/// <summary>An observable integer, whose arithmetic wraps and never throws: a division by 0 gives 0.</summary>
/// <remarks>
/// <c>+ - *</c> and the ordering operators are the plain integer's, reached through the implicit conversion; only
/// what differs from that is declared here.
/// </remarks>
public class IntVar(int value) : ObservableVar<int>(value)
{
    public static int operator /(IntVar a, int b) => a.Get().QuotientOfInts(b);

    public static int operator /(int a, IntVar b) => a.QuotientOfInts(b.Get());

    public static int operator /(IntVar a, IntVar b) => a.Get().QuotientOfInts(b.Get());

    public static bool operator ==(IntVar a, int b) => a.Get() == b;

    public static bool operator !=(IntVar a, int b) => a.Get() != b;

    public static bool operator ==(int a, IntVar b) => a == b.Get();

    public static bool operator !=(int a, IntVar b) => a != b.Get();

    /// <summary>Needs both operands. Test for null with <c>is</c>.</summary>
    public static bool operator ==(IntVar a, IntVar b) => a.Get() == b.Get();

    public static bool operator !=(IntVar a, IntVar b) => a.Get() != b.Get();

    public static IntVar operator ++(IntVar observable)
    {
        observable.Add(1);
        return observable;
    }

    public static IntVar operator --(IntVar observable)
    {
        observable.Subtract(1);
        return observable;
    }

    public void Set(int value) => Value = value;

    public void Add(int amount) => Value += amount;

    public void Subtract(int amount) => Value -= amount;

    public void Multiply(int factor) => Value *= factor;

    public void Divide(int divisor) => Value = this / divisor;

    public override bool Equals(object? obj) => obj is int other && Get() == other;

    public override int GetHashCode() => Get();
}
