using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lumavex.Engine.Physics;

public enum ForceMode
{
    /// <summary>Acts for the length of the next physics step.</summary>
    Force,

    /// <summary>Changes the velocity at once.</summary>
    Impulse,

    /// <summary>Like <see cref="Force"/>, whatever the body's mass.</summary>
    Acceleration,

    /// <summary>Like <see cref="Impulse"/>, whatever the body's mass.</summary>
    VelocityChange,
}

/// <summary>Lets the 3D physics move its object, which is its centre of mass. The world has no gravity.</summary>
/// <remarks>The component holds the truth; the library's body is brought up to date before each step.</remarks>
public sealed class Rigidbody : RigidbodyBase
{
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;
    private Vector3 _torque;
    private float? _weighedMass;

    public Vector3 Velocity { get; set; }

    /// <summary>About the world's axes, in degrees a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal RigidBody? Native { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        var change = CountsMass(mode) ? force / Mass : force;
        if (IsSudden(mode))
            Velocity += change;
        else
            _acceleration += change;
    }

    /// <summary>About the world's axes, in radians. It shows in the spin after the next step, in every mode.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        var overOneStep = IsSudden(mode) ? torque / GameTime.StepDuration : torque;
        if (CountsMass(mode))
            _torque += overOneStep;
        else
            _angularAcceleration += overOneStep;
    }

    internal void NoteShapesChanged() => _weighedMass = null;

    internal void PushPlacement()
    {
        if (WasMovedByHand)
            Native!.PlaceAt(Transform);
        NotePlacement();
    }

    internal void PushMotion()
    {
        var body = Native!;
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
            body.MotionType = motion;
        if (!IsKinematic)
            Accelerate(body);
        body.Velocity = Velocity;
        body.AngularVelocity = Vector3.DegreesToRadians(AngularVelocity);
        _acceleration = _angularAcceleration = _torque = Vector3.Zero;
    }

    internal void PullMotion()
    {
        if (IsKinematic && Velocity == Vector3.Zero && AngularVelocity == Vector3.Zero)
            return;

        var body = Native!;
        Velocity = body.Velocity;
        AngularVelocity = Vector3.RadiansToDegrees(body.AngularVelocity);
        Position = body.Position;
        if (AngularVelocity != Vector3.Zero)
            Rotation = body.Orientation;
        NotePlacement();
    }

    protected override void WhenEnabled()
    {
        Native = World3D.Current.Add(this);
        NotePlacement();
        NoteShapesChanged();
        foreach (var collider in SceneObject.GetAllInChildren<Collider>(includeInactive: true))
            collider.Detach();
    }

    protected override void WhenDisabled()
    {
        // Asked of the library's body, since a collider may have left this tree after the last step.
        while (Native!.Shapes.Count > 0)
            ((ColliderShape)Native.Shapes[0]).Collider.Detach();
        World3D.Current.Remove(this);
        Native = null;
    }

    private static bool CountsMass(ForceMode mode) => mode is ForceMode.Force or ForceMode.Impulse;

    private static bool IsSudden(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;

    // Done here and not by the library, so that forces and drag act exactly as they do on a 2D body.
    private void Accelerate(RigidBody body)
    {
        if (_weighedMass != Mass)
            body.SetMassInertia(Mass);
        _weighedMass = Mass;

        var step = GameTime.StepDuration;
        Vector3 fromTorque = JVector.Transform(_torque, body.Data.InverseInertiaWorld);
        var spinUp = Vector3.RadiansToDegrees(_angularAcceleration + fromTorque);
        Velocity = (Velocity + _acceleration * step) / (1 + Drag * step);
        AngularVelocity = (AngularVelocity + spinUp * step) / (1 + AngularDrag * step);
    }
}
