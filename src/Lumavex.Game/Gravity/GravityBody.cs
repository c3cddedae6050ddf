using Lumavex.Engine.Physics;

namespace Lumavex.Game;

/// <summary>A component that works on the rigid body of its object, once the scenery has moved for the step.</summary>
public abstract class GravityBody : Component
{
    private Rigidbody2D? _rb;

    public Rigidbody2D rb => _rb ??= Require<Rigidbody2D>();

    public bool isKinemetic => rb.IsKinematic;

    public float mass => isKinemetic ? KinematicMass : rb.Mass;

    protected abstract float KinematicMass { get; }

    protected sealed override int ExecutionOrder => StepOrder.Gravity;
}
