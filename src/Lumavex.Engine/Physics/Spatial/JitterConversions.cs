/*
 * Converts bounds and placements to the 3D library's types.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lumavex.Engine.Physics;

/// <summary>Between our types and the 3D physics library's.</summary>
internal static class JitterConversions
{
    public static JBoundingBox ToJitter(this Bounds bounds) => new(bounds.Min, bounds.Max);

    public static void PlaceAt(this RigidBody body, Transform transform)
    {
        body.Position = transform.Position;
        // The library expects a unit quaternion, and rounding can leave a rotation slightly off
        // length 1.
        body.Orientation = Quaternion.Normalize(transform.Rotation);
    }
}
