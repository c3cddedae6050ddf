using Lumavex.Engine.Physics;

namespace Lumavex.Game;

/// <summary>
/// Leads a body that an orbit planet has caught onto the planet's ring, where the orbiter takes over.
/// </summary>
/// <remarks>
/// Left alone, the orbiter captures wherever the body happens to pass closest, and close in it forces the direction.
/// On the ring every orbit has the same size and speed, so the moment to release is something a player can learn.
/// </remarks>
public sealed class OrbitGuide : Component
{
    /// <summary>How far outside its ring a planet catches the body.</summary>
    public const float CatchDepth = 0.3f;

    // In degrees off the tangent. A body that barely grazes must still come down; one that has arrived must point a
    // little outward, which is what the orbiter waits for.
    private const float ShallowestDive = 15;
    private const float HandOverClimb = 1;
    private const float RingTolerance = 0.002f;

    private Vector2 _planetPosition;
    private float _sense;
    private (float Height, float Dive, float Speed) _entry;

    public SafeOrbiter Orbiter { get; init; } = null!;

    public GhostMechanic Ghost { get; init; } = null!;

    /// <summary>The planet that holds the body, or null.</summary>
    public Piece? Planet { get; private set; }

    public bool IsOnRing { get; private set; }

    protected override int ExecutionOrder => StepOrder.Steering;

    private Rigidbody2D Body => Orbiter.rb;

    public void Catch()
    {
        Planet = Orbiter.currentAttractor.Value!.Require<Piece>();
        _planetPosition = Planet.Transform.Position2D;
        IsOnRing = false;

        var outward = Body.Position - _planetPosition;
        _sense = Vectors.Cross(outward, Body.Velocity) < 0 ? -1 : 1;
        var dive = MathF.Max(ShallowestDive, Angles.Between(outward, Body.Velocity) - 90);
        _entry = (MathF.Max(RingTolerance, outward.Length() - Planet.Ring), dive, Body.Velocity.Length());
    }

    public void LetGo()
    {
        if (Planet is null)
            return;

        // The attractor outlives this call by up to a step, in which it must neither pull nor catch again.
        Orbiter.currentAttractor.Value!.isAttracting.Value = Orbiter.Enabled = false;
        Body.Velocity = Heading(0) * Body.Velocity.Length();
        (Planet, IsOnRing) = (null, false);
        Orbiter.EscapeCurrent();
    }

    protected override void PhysicsStep()
    {
        if (!Planet.IsAlive())
        {
            // A ghost cannot be caught, and neither can a body that stops being one inside a ring.
            Orbiter.Enabled = !Ghost.isGhosted.Value && (Orbiter.Enabled || Orbiter.FindNearestAttractor() is null);
            return;
        }

        // A planet on moving scenery takes its guest along.
        Body.Position += Planet.Transform.Position2D - _planetPosition;
        _planetPosition = Planet.Transform.Position2D;
        if (!IsOnRing)
            Descend(Planet.Ring);
    }

    private void Descend(float ring)
    {
        var outward = Body.Position - _planetPosition;
        var height = outward.Length() - ring;
        var orbitSpeed = SafeOrbiter.OrbitSpeed(Orbiter.currentAttractor.Value!.mass, ring);
        if (height <= RingTolerance)
        {
            IsOnRing = true;
            Body.Position = _planetPosition + outward.Direction() * ring;
            Body.Velocity = Heading(-HandOverClimb) * orbitSpeed;
            return;
        }

        // A dive that flattens with the root of the height is close to an arc that touches the ring.
        var remaining = MathF.Sqrt(MathF.Min(1, height / _entry.Height));
        Body.Velocity = Heading(_entry.Dive * remaining) * float.Lerp(orbitSpeed, _entry.Speed, remaining);
    }

    private Vector2 Heading(float dive) =>
        Angles.ToDirection(Angles.OfDirection(Body.Position - _planetPosition) + _sense * (90 + dive));
}
