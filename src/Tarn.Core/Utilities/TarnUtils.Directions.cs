namespace TarnCore;

public sealed partial class TarnUtils
{
    /// <summary>The root of the magnitude, with the value's sign.</summary>
    public static float NegativeSqrt(float value) => value >= 0 ? MathF.Sqrt(value) : -MathF.Sqrt(-value);

    /// <summary>How much of a velocity a force should leave: 1 along the force, falling to 0 against it.</summary>
    public static float CalculateVelocityCancelFactor(Vector3 currentVelocity, Vector3 force)
    {
        var angle = Angles.Between(currentVelocity, force.Direction());
        var sector = angle switch { <= 0 => 1, >= 180 => 2, <= 90 => 3, _ => 4 };
        Log.Info($"originalVelocity Calculation Case {sector} happened");
        return Math.Clamp(1 - angle / 180, 0, 1);
    }

    /// <summary>Twice the unit direction, moved by up to <paramref name="spread"/> along each axis.</summary>
    public static Vector3 GetRandomizedRaycastDirection(Vector3 direction, float spread)
    {
        return 2 * direction.Direction() + new Vector3(Offset(), Offset(), Offset());

        float Offset() => GameRandom.Range(-spread, spread);
    }

    /// <summary>
    /// Pulls a direction that is within the threshold, in degrees, of straight down further toward it.
    /// </summary>
    public static Vector3 OptimizeAimingDirection(Vector3 direction, float downwardThreshold)
    {
        var down = -Vector3.UnitY;
        var angle = Angles.Between(direction, down);
        return downwardThreshold > angle ? Vector3.Lerp(down, direction, angle / downwardThreshold) : direction;
    }

    public static Vector3 AddPitch(Vector3 forward, float pitch) => Turn(forward, RightOf(forward), pitch);

    public static Vector3 AddYaw(Vector3 forward, float yaw) =>
        Turn(forward, Vector3.Cross(forward, RightOf(forward)).Direction(), yaw);

    private static Vector3 RightOf(Vector3 forward) => Vector3.Cross(Vector3.UnitY, forward).Direction();

    // Straight up or down there is no axis to turn about.
    private static Vector3 Turn(Vector3 vector, Vector3 axis, float degrees) => axis == Vector3.Zero
        ? vector
        : Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees)));
}
