using nkast.Aether.Physics2D.Dynamics;

namespace Lumavex.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Acts for the length of the next physics step.</summary>
    Force,

    /// <summary>Changes the velocity at once.</summary>
    Impulse,
}

/// <summary>
/// Lets the 2D physics move its object, which is its centre of mass. The world has no gravity of its own.
/// </summary>
/// <remarks>The component holds the truth; the library's body is brought up to date before each step.</remarks>
public sealed class Rigidbody2D : RigidbodyBase
{
    private Vector2 _force;
    private float _torque;

    public Vector2 Velocity { get; set; }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity { get; set; }

    public Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position2D = value;
    }

    /// <summary>In degrees.</summary>
    public float Rotation
    {
        get => Transform.Angle;
        set => Transform.Angle = value;
    }

    internal Body? Native { get; private set; }

    private bool IsAtRest => IsKinematic && Velocity == Vector2.Zero && AngularVelocity == 0;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (IsKinematic)
            return;
        if (mode == ForceMode2D.Impulse)
            Velocity += force / Mass;
        else
            _force += force;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsKinematic)
            _torque += mode == ForceMode2D.Impulse ? torque / GameTime.StepDuration : torque;
    }

    internal void PushPlacement()
    {
        if (!WasMovedByHand)
            return;
        Native!.PlaceAt(Transform);
        NotePlacement();
    }

    internal void PushMotion()
    {
        var body = Native!;
        if (IsAtRest && !body.Awake)
            return;

        body.BodyType = IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.LinearVelocity = Velocity.ToAether();
        body.AngularVelocity = float.DegreesToRadians(AngularVelocity);
        if (!IsKinematic)
        {
            // The library forgets the mass whenever a fixture or the body type changes.
            body.Mass = Mass;
            body.Inertia = Mass * GyrationOf(body);
            body.LinearDamping = Drag;
            body.AngularDamping = AngularDrag;
            body.ApplyForce(_force.ToAether());
            body.ApplyTorque(_torque);
        }

        // The solver skips a sleeper. Its contacts stay up to date, since the other side is always dynamic and awake.
        body.Awake = !IsAtRest;
        (_force, _torque) = (Vector2.Zero, 0);
    }

    internal void PullMotion()
    {
        if (IsAtRest)
            return;

        var body = Native!;
        Velocity = body.LinearVelocity.ToNumerics();
        AngularVelocity = float.RadiansToDegrees(body.AngularVelocity);
        Position = body.Position.ToNumerics();
        if (AngularVelocity != 0)
            Rotation = float.RadiansToDegrees(body.Rotation);
        NotePlacement();
    }

    protected override void WhenEnabled()
    {
        Native = World2D.Current.Add(this);
        NotePlacement();
        foreach (var collider in SceneObject.GetAllInChildren<Collider2D>(includeInactive: true))
            collider.Detach();
    }

    protected override void WhenDisabled()
    {
        // Asked of the library's body, since a collider may have left this tree after the last step.
        while (Native!.FixtureList.Count > 0)
            ((Collider2D)Native.FixtureList[0].Tag).Detach();
        World2D.Current.Remove(this);
        Native = null;
    }

    private static float GyrationOf(Body body)
    {
        var (sum, count) = (0f, body.FixtureList.Count);
        for (var i = 0; i < count; i++)
            sum += ((Collider2D)body.FixtureList[i].Tag).Gyration;
        return sum > 0 ? sum / count : 1;
    }
}
