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

    // The orbiter sets the velocity along the tangent exactly; free flight is never so nearly square to the radius.
    private const float TangentTolerance = 1e-4f;

    public readonly WiredEvent onLaunched = new();
    public readonly WiredEvent<Piece> onTouched = new();
    public readonly WiredEvent<Piece> onCaptured = new();
    public readonly WiredEvent<Piece> onReleased = new();

    /// <summary>The shield took a hit, and the body bounced off this piece.</summary>
    public readonly WiredEvent<Piece> onGlanced = new();
    public readonly WiredEvent onPassed = new();
    public readonly WiredEvent<DeathCause> onDied = new();

    private readonly List<Collider2D> _overlapping = [];
    private DeathCause _threat;
    private int _freeSteps;

    public Rigidbody2D Rigidbody { get; init; } = null!;

    public HealthOwner Health { get; init; } = null!;

    public ShieldMechanic Shield { get; init; } = null!;

    /// <summary>Catches and holds the body by its own rule; nothing here steers the body in orbit.</summary>
    public SafeOrbiter Orbiter { get; init; } = null!;

    public GhostMechanic Ghost { get; init; } = null!;

    /// <summary>The planet that holds the body in orbit, or null.</summary>
    public Piece? Planet { get; private set; }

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
        Orbiter.Enabled = true;
        onLaunched.Invoke();
    }

    /// <summary>Lets go of the planet, which pulls and catches no more. The body flies on as it was moving.</summary>
    public void Release()
    {
        if (State != FlightState.Orbiting)
            return;

        var planet = Planet!;
        (State, Planet, _freeSteps) = (FlightState.Flying, null, 0);
        Orbiter.EscapeCurrent();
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
        if (!IsUnderWay || SurfaceOf(other) is not { } piece)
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

    /// <summary>After the orbiter, which may have put the body on a circle in this step.</summary>
    protected override int ExecutionOrder => StepOrder.AfterGravity;

    protected override void WhenCreated() => Health.onDeath.AddListener(Die);

    protected override void PhysicsStep()
    {
        if (!IsUnderWay)
            return;
        if (State == FlightState.Flying && IsOnCircle() is { } planet && !IsOnSolidRim())
            EnterOrbit(planet);

        // An orbiter goes on with its planet after the body has left it, so an orbit too can end out of bounds.
        if (Field?.Contains(Rigidbody.Position) == false)
            Kill(DeathCause.LeftTheField);
        else if (State == FlightState.Flying && ++_freeSteps * GameTime.StepDuration > DriftSeconds)
            Kill(DeathCause.Drifted);
    }

    /// <summary>
    /// The planet around which the orbiter has just set the body's velocity, or null. The orbiter takes a planet when
    /// the body comes near and catches the body only where it starts to draw away, or not at all if it crashes first.
    /// </summary>
    private Piece? IsOnCircle()
    {
        if (Orbiter.currentAttractor.Value is not { } attractor || !attractor.IsAlive())
            return null;
        var outward = (Rigidbody.Position - attractor.rb.Position).Direction();
        var isSquare = MathF.Abs(Vector2.Dot(outward, Rigidbody.Velocity.Direction())) < TangentTolerance;
        return isSquare ? attractor.Get<Piece>() : null;
    }

    /// <summary>
    /// Whether the body overlaps a solid piece where the world is about to test its contacts. The orbiter may catch it
    /// there, but in this same step the contact crashes it, or with a shield throws it off; only a body that the
    /// orbiter still holds after that is caught, at the next step.
    /// </summary>
    private bool IsOnSolidRim()
    {
        Physics2D.OverlapCircle(Rigidbody.Position, Radius, LayerMask.All, _overlapping);
        foreach (var collider in _overlapping)
        {
            if (SurfaceOf(collider)?.Kind is PieceKind.Start or PieceKind.Planet or PieceKind.Orbit)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The piece whose surface the collider is, or null. A collider on the piece's own object is an orbit planet's
    /// catch, which is the orbiter's business.
    /// </summary>
    private static Piece? SurfaceOf(Collider2D collider) =>
        collider.AttachedBody?.Get<Piece>() is { } piece && collider.SceneObject != piece.SceneObject ? piece : null;

    private void EnterOrbit(Piece planet)
    {
        (State, Planet) = (FlightState.Orbiting, planet);
        planet.onCaptured.Invoke();
        onCaptured.Invoke(planet);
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
        Rigidbody.Enabled = false;
    }
}
