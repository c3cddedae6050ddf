using Lumavex.Engine.Physics;
using TarnCore;

namespace Lumavex.Game;

/// <summary>
/// Puts its body on a circle around the nearest attractor as soon as it starts to graze away from it.
/// </summary>
/// <remarks>Only an attractor with a collider on its own object is ever a candidate.</remarks>
public sealed class SafeOrbiter : GravityBody
{
    public const float G = 6.674f;

    /// <summary>Nearer in than this, the orbiter leaves the body alone.</summary>
    public const float ClosestOrbit = 0.1f;

    private readonly List<Collider2D> _nearby = [];

    // A component goes only at the end of the frame, and the steps left in it must already find it gone.
    private readonly List<PhysicsAttractor> _escaped = [];

    public float customMass = 1;
    public float detectionRadius = 10;
    public readonly ObservableVar<PhysicsAttractor?> currentAttractor = new(null);
    public readonly WiredEvent onEnterAttractor = new();
    public readonly WiredEvent onExitAttractor = new();

    protected override float KinematicMass => customMass;

    public static float OrbitSpeed(float attractorMass, float radius) => MathF.Sqrt(G * attractorMass / radius);

    /// <summary>
    /// Whether a body at this angle, in degrees, between the way in to its attractor and its velocity is put on a
    /// circle: one that has just begun to draw away, and not too steeply.
    /// </summary>
    public static bool IsGrazing(float approach) => approach is > 90 and < 150;

    /// <summary>Leaves the current attractor for good: it is destroyed, and its planet pulls no more.</summary>
    public void EscapeCurrent()
    {
        var left = currentAttractor.Value;
        currentAttractor.Value = null;
        _escaped.RemoveAll(escaped => !escaped.IsAlive());
        if (!left.IsAlive())
            return;
        left.Enabled = false;
        left.Destroy();
        _escaped.Add(left);
    }

    /// <summary>Silences the orbiter: neither of its events is raised again.</summary>
    public void ClearShit() => currentAttractor.onChanged.Clear();

    public PhysicsAttractor? FindNearestAttractor()
    {
        Physics2D.OverlapCircle(rb.Position, detectionRadius, LayerMask.All, _nearby);
        PhysicsAttractor? nearest = null;
        var smallest = float.PositiveInfinity;
        foreach (var collider in _nearby)
        {
            if (collider.Get<PhysicsAttractor>() is not { } attractor || _escaped.Contains(attractor))
                continue;
            var distance = Vector2.Distance(rb.Position, attractor.rb.Position);
            Log.Info($"Checking attractor: {attractor.Name} at distance: {distance}");
            if (distance < smallest)
                (nearest, smallest) = (attractor, distance);
        }
        return nearest;
    }

    public void Orbit(PhysicsAttractor attractor)
    {
        var inward = attractor.rb.Position - rb.Position;
        var radius = inward.Length();
        var approach = Angles.Between(inward, rb.Velocity);
        if (radius <= ClosestOrbit || approach == 0)
            return;

        Log.Info($"Direction: {inward}, Distance: {radius}, ApproachAngle: {approach}");
        if (!IsGrazing(approach))
            return;

        var speed = OrbitSpeed(attractor.mass, radius);
        if (speed == 0)
        {
            Log.Info("Zero orbit velocity");
            speed = 1;
        }

        var isClockwise = Vectors.Cross(inward, rb.Velocity) > 0 || radius < 1;
        var tangent = isClockwise ? new Vector2(-inward.Y, inward.X) : new Vector2(inward.Y, -inward.X);
        rb.Velocity = tangent.Direction() * speed;
        Log.Info($"Orbiting around: {attractor.Name} with velocity: {rb.Velocity}");
    }

    protected override void WhenCreated() => currentAttractor.onChanged.AddListener(AnnounceChange);

    protected override void PhysicsStep()
    {
        if (FindNearestAttractor() is { } nearest)
            currentAttractor.Value = nearest;
        if (currentAttractor.Value is { } current && current.IsAlive())
            Orbit(current);
    }

    private void AnnounceChange(PhysicsAttractor? old, PhysicsAttractor? current)
    {
        if (current.IsAlive())
            onEnterAttractor.Invoke();
        else if (old.IsAlive())
            onExitAttractor.Invoke();
        Log.Info($"current attractor changed to: {current?.Name ?? "null"}");
        Log.Info($"[object] Old: {old}, Current: {current}");
    }
}
