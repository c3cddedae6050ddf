/*
 * Polls a physics body and mirrors its properties into observable values. PhysicsStep in the base
 * class checks the body and the interval, has CopyMotion copy what differs between 2D and 3D, then
 * copies mass and the drags itself and notes the time. Each property has a flag that CopyIf tests.
 */
using Lumavex.Engine.Physics;

namespace TarnCore;

/// <summary>Copies the chosen properties of a body into observable values, at most once per interval.</summary>
public abstract class BodyObserver<TBody> : Component where TBody : RigidbodyBase
{
    public TBody? targetRigidbody;
    /// <summary>
    /// In the unit of GameTime.Now. After a copy at 2.0, an interval of 0.1 skips a step at 2.05
    /// and copies at 2.15; 0 skips none while time does not run back.
    /// </summary>
    public float compareInterval = 0.1f;
    public float lastSyncTime;

    public bool useVelocity;
    public bool usePosition;
    public bool useRotation;
    public bool useAngularVelocity;
    public bool useMass;
    public bool useDrag;
    public bool useAngularDrag;

    public FloatVar mass = new(0);
    public FloatVar drag = new(0);
    public FloatVar angularDrag = new(0);

    /// <summary>
    /// The argument is read from the body before the flag is tested, so an unwanted property is
    /// still read; its destination keeps its last value.
    /// </summary>
    protected static void CopyIf<T>(bool isWanted, ObservableVar<T> destination, T value)
    {
        if (isWanted)
            destination.Value = value;
    }

    /// <summary>
    /// Called with a live body, and only when the interval has passed.
    /// </summary>
    protected abstract void CopyMotion(TBody body);

    protected override void PhysicsStep()
    {
        // The local keeps one pass on one body, even if the field is reassigned during the
        // copying.
        var body = targetRigidbody;
        if (!body.IsAlive() || GameTime.Now - lastSyncTime < compareInterval)
            return;

        CopyMotion(body);
        CopyIf(useMass, mass, body.Mass);
        CopyIf(useDrag, drag, body.Drag);
        CopyIf(useAngularDrag, angularDrag, body.AngularDrag);
        // Noted last, so a copy that throws is tried again at the next step instead of after a
        // full interval.
        lastSyncTime = GameTime.Now;
    }
}

/// <inheritdoc/>
public sealed class Rigidbody2DObserver : BodyObserver<Rigidbody2D>
{
    public Vector2Var velocity = new(Vector2.Zero);
    public Vector2Var position = new(Vector2.Zero);
    /// <summary>
    /// A single number in 2D, where the 3D observer needs a quaternion.
    /// </summary>
    public FloatVar rotation = new(0);
    public FloatVar angularVelocity = new(0);

    protected override void CopyMotion(Rigidbody2D body)
    {
        CopyIf(useVelocity, velocity, body.Velocity);
        CopyIf(usePosition, position, body.Position);
        CopyIf(useRotation, rotation, body.Rotation);
        CopyIf(useAngularVelocity, angularVelocity, body.AngularVelocity);
    }
}

/// <inheritdoc/>
public sealed class RigidbodyObserver : BodyObserver<Rigidbody>
{
    public Vector3Var velocity = new(Vector3.Zero);
    public Vector3Var position = new(Vector3.Zero);
    public QuaternionVar rotation = new(Quaternion.Identity);
    public Vector3Var angularVelocity = new(Vector3.Zero);

    protected override void CopyMotion(Rigidbody body)
    {
        CopyIf(useVelocity, velocity, body.Velocity);
        CopyIf(usePosition, position, body.Position);
        CopyIf(useRotation, rotation, body.Rotation);
        CopyIf(useAngularVelocity, angularVelocity, body.AngularVelocity);
    }
}
