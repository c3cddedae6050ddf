namespace TarnCore;

public static partial class TarnExtensions
{
    public static int SumOfInts(this int a, int b) => a + b;

    public static int DifferenceOfInts(this int a, int b, bool absolute = false) =>
        absolute && a - b < 0 ? b - a : a - b;

    public static int ProductOfInts(this int a, int b) => a * b;

    /// <summary>Never throws: a divisor of 0 gives 0, and the one quotient that overflows wraps.</summary>
    public static int QuotientOfInts(this int a, int b) => b == 0 ? 0 : (int)((long)a / b);

    public static float DifferenceOf(this float a, float b, bool absolute = false) =>
        absolute ? MathF.Abs(a - b) : a - b;

    public static float ProductOf(this float a, float b) => a * b;

    public static float QuotientOf(this float a, float b) => a / b;

    /// <summary>Never gives <paramref name="max"/> itself.</summary>
    public static int GetRandomInt(int min, int max) => GameRandom.Range(min, max);

    public static float GetX(this Vector2 vector) => vector.X;

    public static float GetY(this Vector2 vector) => vector.Y;

    public static float GetX(this Vector3 vector) => vector.X;

    public static float GetY(this Vector3 vector) => vector.Y;

    public static float GetZ(this Vector3 vector) => vector.Z;

    /// <summary>Turns the vector anticlockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
}
