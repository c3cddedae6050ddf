namespace Lumavex.Engine;

/// <summary>The vector operations that <c>System.Numerics</c> leaves out.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Direction(this Vector2 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : Vector2.Zero;

    /// <inheritdoc cref="Direction(Vector2)"/>
    public static Vector3 Direction(this Vector3 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The vector with the chosen components taken from another.</summary>
    public static Vector3 WithAxesOf(this Vector3 vector, Vector3 other, bool x, bool y, bool z) =>
        new(x ? other.X : vector.X, y ? other.Y : vector.Y, z ? other.Z : vector.Z);
}
