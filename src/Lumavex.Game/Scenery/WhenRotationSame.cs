/*
 * Measures the angle between two transforms at each physics step and, when it is under the
 * tolerance, optionally aligns them before raising the event.
 */
namespace Lumavex.Game;

/// <summary>Raises an event at every physics step in which two objects are turned alike.</summary>
public sealed class WhenRotationSame : Component
{
    public Transform target1 = null!;
    public Transform target2 = null!;

    /// <summary>In degrees.</summary>
    public float tolerance = 0.1f;
    public bool forceFollowTarget1Rotation;
    public bool forceFollowTarget2Rotation;
    public readonly WiredEvent onSameRotation = new();

    protected override void PhysicsStep()
    {
        // A quaternion and its negative describe the same rotation, so the sign is dropped.
        var likeness = MathF.Abs(Quaternion.Dot(target1.Rotation, target2.Rotation));
        // The dot product is the cosine of half the angle. Rounding can push it above 1, where
        // Acos gives NaN, so anything over 0.999999, about 0.16 degrees apart, counts as 0.
        var apart = likeness > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(likeness));
        if (apart >= tolerance)
            return;

        if (forceFollowTarget1Rotation)
            target2.Rotation = target1.Rotation;
        // With both flags set, target1 wins, because target2 has already taken its rotation.
        if (forceFollowTarget2Rotation)
            target1.Rotation = target2.Rotation;
        onSameRotation.Invoke();
    }
}
