/*
 * Lets observable vectors take part in arithmetic like plain ones. Each operator reads the current
 * vector through Get and returns a plain Vector2 or Vector3, so a calculation leaves the variable
 * as it was. Storing a result takes a separate call to Set, which writes through the inherited
 * Value.
 */
namespace TarnCore;

/// <summary>An observable 2D vector.</summary>
public class Vector2Var(Vector2 value) : ObservableVar<Vector2>(value)
{
    public Vector2Var(float x, float y)
        : this(new Vector2(x, y))
    {
    }

    public static Vector2 operator +(Vector2Var a, Vector2 b) => a.Get() + b;

    public static Vector2 operator -(Vector2Var a, Vector2 b) => a.Get() - b;

    public static Vector2 operator -(Vector2Var a) => -a.Get();

    public static Vector2 operator *(Vector2Var a, float factor) => a.Get() * factor;

    /// <summary>
    /// C# does not swap the operands of a user-defined operator, so 2 * v needs an overload apart
    /// from v * 2.
    /// </summary>
    public static Vector2 operator *(float factor, Vector2Var a) => a.Get() * factor;

    public static Vector2 operator /(Vector2Var a, float divisor) => a.Get() / divisor;

    public void Set(Vector2 value) => Value = value;
}

/// <summary>An observable 3D vector.</summary>
public class Vector3Var(Vector3 value) : ObservableVar<Vector3>(value)
{
    public Vector3Var(float x, float y, float z)
        : this(new Vector3(x, y, z))
    {
    }

    public static Vector3 operator +(Vector3Var a, Vector3 b) => a.Get() + b;

    public static Vector3 operator -(Vector3Var a, Vector3 b) => a.Get() - b;

    public static Vector3 operator -(Vector3Var a) => -a.Get();

    public static Vector3 operator *(Vector3Var a, float factor) => a.Get() * factor;

    public static Vector3 operator *(float factor, Vector3Var a) => a.Get() * factor;

    public static Vector3 operator /(Vector3Var a, float divisor) => a.Get() / divisor;

    public void Set(Vector3 value) => Value = value;
}
