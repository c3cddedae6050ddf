/*
 * Observable integer vectors whose operators read the current value through Get and return a plain
 * vector, so arithmetic alone changes nothing and notifies nobody. Only Set stores a value, by way
 * of the base class's validations and listeners.
 */
namespace TarnCore;

/// <summary>An observable 2D integer vector, with the arithmetic of <see cref="IntVar"/>.</summary>
public class Vector2IntVar(Vector2Int value) : ObservableVar<Vector2Int>(value)
{
    public Vector2IntVar(int x, int y)
        : this(new Vector2Int(x, y))
    {
    }

    public static Vector2Int operator +(Vector2IntVar a, Vector2Int b) => a.Get() + b;

    public static Vector2Int operator -(Vector2IntVar a, Vector2Int b) => a.Get() - b;

    public static Vector2Int operator -(Vector2IntVar a) => a.Get() * -1;

    public static Vector2Int operator *(Vector2IntVar a, int factor) => a.Get() * factor;

    public static Vector2Int operator *(int factor, Vector2IntVar a) => a.Get() * factor;

    /// <summary>
    /// Each component is divided by itself through QuotientOfInts, so a divisor of 0 does not
    /// throw: (7, -4) / 0 gives (0, 0).
    /// </summary>
    public static Vector2Int operator /(Vector2IntVar a, int divisor)
    {
        var (x, y) = a.Get();
        return new Vector2Int(x.QuotientOfInts(divisor), y.QuotientOfInts(divisor));
    }

    /// <summary>
    /// Assigning through Value means listeners are told, unless the vector equals the stored one.
    /// </summary>
    public void Set(Vector2Int value) => Value = value;
}

/// <summary>An observable 3D integer vector, with the arithmetic of <see cref="IntVar"/>.</summary>
public class Vector3IntVar(Vector3Int value) : ObservableVar<Vector3Int>(value)
{
    /// <summary>
    /// The z component starts at 0, so (3, 5) becomes (3, 5, 0); pass a Vector3Int for another
    /// depth.
    /// </summary>
    public Vector3IntVar(int x, int y)
        : this(new Vector3Int(x, y, 0))
    {
    }

    public static Vector3Int operator +(Vector3IntVar a, Vector3Int b) => a.Get() + b;

    public static Vector3Int operator -(Vector3IntVar a, Vector3Int b) => a.Get() - b;

    public static Vector3Int operator -(Vector3IntVar a) => a.Get() * -1;

    public static Vector3Int operator *(Vector3IntVar a, int factor) => a.Get() * factor;

    public static Vector3Int operator *(int factor, Vector3IntVar a) => a.Get() * factor;

    public static Vector3Int operator /(Vector3IntVar a, int divisor)
    {
        var (x, y, z) = a.Get();
        return new Vector3Int(x.QuotientOfInts(divisor), y.QuotientOfInts(divisor), z.QuotientOfInts(divisor));
    }

    public void Set(Vector3Int value) => Value = value;
}
