/*
 * Carries vectors and placements between the engine's types and the 2D library's.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Lumavex.Engine.Physics;

/// <summary>Between our types and the physics library's.</summary>
internal static class AetherConversions
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Transform.Angle is in degrees and the library turns in radians: 180 goes in as about 3.14.
    /// </summary>
    public static void PlaceAt(this Body body, Transform transform) =>
        body.SetTransform(transform.Position2D.ToAether(), float.DegreesToRadians(transform.Angle));
}
