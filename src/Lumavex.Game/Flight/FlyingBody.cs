using Lumavex.Engine.Physics;
using Tarn.Modules;

namespace Lumavex.Game;

public enum FlightState
{
    Aiming,
    Flying,
    Orbiting,
    Passed,
    Dead,
}

public enum DeathCause
{
    Crashed,
    Swallowed,
    LeftTheField,
    Drifted,
}

/// <summary>One flight, from the launch to the goal or to a death. A new try takes a new body.</summary>
public sealed class FlyingBody : Component, ITriggerListener<Collider2D>
{
    public const float Radius = 0.1f;

    private const float GlanceClearance = 0.01f;

    public readonly WiredEvent onLaunched = new();
    public readonly WiredEvent<Piece> onTouched = new();
    public readonly WiredEvent<Piece> onCaptured = new();
    public readonly WiredEvent<Piece> onReleased = new();

    /// <summary>The shield took a hit, and the body bounced off this piece.</summary>
    public readonly WiredEvent<Piece> onGlanced = new();
    public readonly WiredEvent onPassed = new();
    public readonly WiredEvent<DeathCause> onDied = new();

    private DeathCause _threat;
    private int _freeSteps;
    private bool _wantsRelease;

    public Rigidbody2D Rigidbody { get; init; } = null!;

    public HealthOwner Health { get; init; } = null!;

    public ShieldMechanic Shield { get; init; } = null!;

    public OrbitGuide Guide { get; init; } = null!;

    public GhostMechanic Ghost => Guide.Ghost;

    /// <summary>Outside of this the body is lost; null for no bounds.</summary>
    public Rect? Field { get; set; }

    /// <summary>How long the body may fly free after the launch or a release.</summary>
    public float DriftSeconds { get; set; } = 12;

    public FlightState State { get; private set; }

    public bool IsUnderWay => State is FlightState.Flying or FlightState.Orbiting;

    public void Launch(Vector2 velocity)
    {
        if (State != FlightState.Aiming)
            return;
        State = FlightState.Flying;
        (Rigidbody.IsKinematic, Rigidbody.Velocity) = (false, velocity);
        Guide.Enabled = true;
        onLaunched.Invoke();
    }

    /// <summary>
    /// Leaves the orbit along its tangent; a body still on its way down leaves once it is on the ring.
    /// </summary>
    public void Release()
    {
        if (State != FlightState.Orbiting)
            return;
        _wantsRelease = !Guide.IsOnRing;
        if (_wantsRelease)
            return;

        var planet = Guide.Planet!;
        (State, _freeSteps) = (FlightState.Flying, 0);
        Guide.LetGo();
        planet.onReleased.Invoke();
        onReleased.Invoke(planet);
    }

    /// <summary>A death that no shield wards off.</summary>
    public void Kill(DeathCause cause)
    {
        Shield.Reset();
        Strike(cause);
    }

    public void TriggerEntered(Collider2D other)
    {
        // A collider on the piece's own object is an orbit planet's catch, which is the orbiter's business.
        if (!IsUnderWay || other.AttachedBody?.Get<Piece>() is not { } piece || other.SceneObject == piece.SceneObject)
            return;

        piece.onTouched.Invoke();
        onTouched.Invoke(piece);
        switch (piece.Kind)
        {
            case PieceKind.Goal:
                Finish(FlightState.Passed);
                onPassed.Invoke();
                break;
            case PieceKind.BlackHole:
                Kill(DeathCause.Swallowed);
                break;
            case PieceKind.Start or PieceKind.Planet or PieceKind.Orbit:
                Strike(DeathCause.Crashed);
                if (IsUnderWay)
                    GlanceOff(piece);
                break;
        }
    }

    protected override void WhenCreated()
    {
        Health.onDeath.AddListener(Die);
        Guide.Orbiter.onEnterAttractor.AddListener(EnterOrbit);
    }

    protected override void PhysicsStep()
    {
        if (_wantsRelease)
            Release();
        if (State != FlightState.Flying)
            return;

        if (Field?.Contains(Rigidbody.Position) == false)
            Kill(DeathCause.LeftTheField);
        else if (++_freeSteps * GameTime.StepDuration > DriftSeconds)
            Kill(DeathCause.Drifted);
    }

    private void EnterOrbit()
    {
        State = FlightState.Orbiting;
        Guide.Catch();
        Guide.Planet!.onCaptured.Invoke();
        onCaptured.Invoke(Guide.Planet);
    }

    private void Strike(DeathCause cause)
    {
        _threat = cause;
        Health.TakeDamage(Health.maxHealth.Value);
    }

    private void GlanceOff(Piece piece)
    {
        var centre = piece.Transform.Position2D;
        var normal = (Rigidbody.Position - centre).Direction();
        Rigidbody.Position = centre + normal * (piece.Radius + Radius + GlanceClearance);
        if (Vector2.Dot(Rigidbody.Velocity, normal) < 0)
            Rigidbody.Velocity = Vector2.Reflect(Rigidbody.Velocity, normal);
        onGlanced.Invoke(piece);
    }

    private void Die()
    {
        if (!IsUnderWay)
            return;
        Finish(FlightState.Dead);
        onDied.Invoke(_threat);
    }

    private void Finish(FlightState outcome)
    {
        State = outcome;
        Rigidbody.Velocity = Vector2.Zero;
        Rigidbody.Enabled = Guide.Enabled = Guide.Orbiter.Enabled = false;
    }
}
