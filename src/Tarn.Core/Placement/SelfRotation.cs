using Lumavex.Engine.Physics;

namespace TarnCore;

/// <summary>Spins its object, or the body on it, for as long as it is enabled.</summary>
public sealed class SelfRotation : Component
{
    public RotationType rotaionType = RotationType.Transform;

    /// <summary>In degrees a second for a transform. A body gets it as a fresh torque at every step.</summary>
    public Vector3 rotationSpeed = new(0, 0, 10);

    public Transform? targetTransform;
    public Rigidbody? targetRigidbody;
    public Rigidbody2D? targetRigidbody2D;

    public enum RotationType
    {
        Transform = 0,
        Rigidbody = 1,
        Rigidbody2D = 2,
    }

    public void SetRotationSpeedX(float x) => rotationSpeed.X = x;

    public void SetRotationSpeedY(float y) => rotationSpeed.Y = y;

    public void SetRotationSpeedZ(float z) => rotationSpeed.Z = z;

    /// <exception cref="FormatException">The text is no number in the player's culture.</exception>
    public void SetRotationSpeedXString(string x) => SetRotationSpeedX(float.Parse(x));

    protected override void WhenCreated()
    {
        switch (rotaionType)
        {
            case RotationType.Transform: targetTransform = Transform; break;
            case RotationType.Rigidbody: targetRigidbody = Get<Rigidbody>(); break;
            case RotationType.Rigidbody2D: targetRigidbody2D = Get<Rigidbody2D>(); break;
        }
    }

    protected override void PhysicsStep()
    {
        var turn = rotationSpeed * GameTime.StepDuration;
        switch (rotaionType)
        {
            case RotationType.Transform:
                Required(targetTransform).Rotate(turn);
                break;
            case RotationType.Rigidbody:
                var body = Required(targetRigidbody);
                body.AngularVelocity = Vector3.Zero;
                body.AddTorque(turn * body.Mass);
                break;
            case RotationType.Rigidbody2D:
                var flatBody = Required(targetRigidbody2D);
                flatBody.AngularVelocity = 0;
                flatBody.AddTorque(turn.Z * flatBody.Mass);
                break;
        }
    }

    private T Required<T>(T? target) where T : Component =>
        target.IsAlive() ? target : throw new MissingComponentException(SceneObject, typeof(T));
}
