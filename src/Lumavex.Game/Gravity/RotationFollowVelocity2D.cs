using Lumavex.Engine.Physics;

namespace Lumavex.Game;

/// <summary>Turns its object to face the way that a body flies.</summary>
public sealed class RotationFollowVelocity2D : Component
{
    private const float SlowestFollowed = 0.1f;

    public Rigidbody2D rb = null!;

    protected override void PhysicsStep()
    {
        if (rb.Velocity.Length() > SlowestFollowed)
            Transform.Angle = Angles.OfDirection(rb.Velocity);
    }
}
