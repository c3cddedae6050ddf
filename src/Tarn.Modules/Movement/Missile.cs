/*
 * Steers by adding a small change toward the target at each physics step. The Follow methods only
 * store the mode, target and limits; PhysicsStep reads them afresh, so a new call takes effect at
 * the next step. A body keeps its earlier velocity and turns gradually, while a bare transform is
 * moved straight at the target.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules;

/// <summary>What a <see cref="Missile"/> steers.</summary>
public enum PhysicsType
{
    Physics2d = 0,
    Physics3d = 1,
    Transform = 2,
}

/// <summary>Steers its object toward a target at every physics step, until the target is gone.</summary>
public class Missile : Component
{
    public PhysicsType physicsType;
    public Transform? target;

    /// <summary>Without a body, this is the speed.</summary>
    public float acceleration = 5;

    /// <summary>Holds only for a body.</summary>
    public float maxSpeed = 5;

    public void Follow2D(Transform? target, float acceleration, float maxSpeed) =>
        Follow(PhysicsType.Physics2d, target, acceleration, maxSpeed);

    public void Follow3D(Transform? target, float acceleration, float maxSpeed) =>
        Follow(PhysicsType.Physics3d, target, acceleration, maxSpeed);

    /// <summary>
    /// The maxSpeed passed on is the field, so an earlier limit is kept.
    /// </summary>
    public void FollowTransform(Transform? target, float speed) =>
        Follow(PhysicsType.Transform, target, speed, maxSpeed);

    internal void Follow(PhysicsType physicsType, Transform? target, float acceleration, float maxSpeed)
    {
        this.physicsType = physicsType;
        this.target = target;
        this.acceleration = acceleration;
        this.maxSpeed = maxSpeed;
    }

    protected override void PhysicsStep()
    {
        // Velocity is left untouched here, so a body coasts on after its target is gone.
        if (!target.IsAlive())
            return;

        // A velocity change for bodies but a displacement for a transform: acceleration 5 over a
        // 0.02 s step gives 0.1.
        var change = Transform.DirectionTo(target) * acceleration * GameTime.Delta;
        switch (physicsType)
        {
            case PhysicsType.Physics2d:
                var planar = Require<Rigidbody2D>();
                planar.Velocity = Limit(new Vector3(planar.Velocity + change.AsVector2(), 0)).AsVector2();
                break;
            case PhysicsType.Physics3d:
                var spatial = Require<Rigidbody>();
                spatial.Velocity = Limit(spatial.Velocity + change);
                break;
            case PhysicsType.Transform:
                Transform.Position += change;
                break;
        }
    }

    /// <summary>
    /// Shortens without turning: with maxSpeed 5, (6, 8, 0) of length 10 becomes (3, 4, 0).
    /// </summary>
    private Vector3 Limit(Vector3 velocity) =>
        velocity.Length() > maxSpeed ? velocity.Direction() * maxSpeed : velocity;
}
