namespace Lumavex.Engine;

/// <summary>Conversions between degrees, directions and rotations.</summary>
public static class Angles
{
    /// <summary>A rotation about the depth axis.</summary>
    public static Quaternion ToRotation(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>A rotation about Z, then X, then Y.</summary>
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The upright rotation that turns the Z axis along a direction; none for no direction.</summary>
    public static Quaternion LookingAlong(Vector3 direction)
    {
        var unit = direction.Direction();
        var (yaw, pitch) = (MathF.Atan2(unit.X, unit.Z), -MathF.Asin(Math.Clamp(unit.Y, -1, 1)));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll: 0);
    }

    /// <summary>How far a rotation turns the X axis in the plane of play, from 0 to 360.</summary>
    public static float AboutZ(Quaternion rotation) =>
        Wrap(OfDirection(Vector3.Transform(Vector3.UnitX, rotation).AsVector2()));

    /// <summary>From -180 to 180, with 0 to the right.</summary>
    public static float OfDirection(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 ToDirection(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>Brings a value into [0, <paramref name="turn"/>] by whole turns.</summary>
    public static float Wrap(float angle, float turn = 360) =>
        Math.Clamp(angle - MathF.Floor(angle / turn) * turn, 0, turn);

    /// <summary>The shortest signed turn between two angles, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var delta = Wrap(to - from);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>The unsigned angle between two vectors; 0 when either has no length to speak of.</summary>
    public static float Between(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
    }

    public static float Between(Vector2 a, Vector2 b) => Between(new Vector3(a, 0), new Vector3(b, 0));
}
