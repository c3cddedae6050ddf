/*
 * Predicts a launch by stepping a point through the pull of the stars and writes the path into a
 * line renderer. Simulation starts from the player's position and velocityStart, takes one
 * snapshot of the stars, and steps until the point comes near a star or MostPoints is reached.
 * GravityAt, IsAtStar and StepRungeKutta work on that snapshot, so ReadStars must run before them;
 * the public ComputeGravity and RK4 do this on each call.
 */
using System.Runtime.InteropServices;
using Lumavex.Engine.Graphics;

namespace Lumavex.Game;

/// <summary>Works out where a launch would go through the gravity of the stars as they stand, and draws it.</summary>
public sealed class AttractSimulator : Component
{
    public const int MostPoints = 200;

    /// <summary>
    /// Distance from a star's centre at which the path counts as having arrived.
    /// </summary>
    private const float Reach = 0.6f;
    private const float LineWidth = 0.03f;
    private const float NearestPullSquared = 0.01f;

    // The stars are read once per preview, so that its inner loop touches plain numbers only.
    private readonly List<Star> _stars = [];
    private float _playerMass;

    public float initialSpeed = 50;
    public Vector2 velocityStart;
    public Vector2 position;
    public Vector2 velocity;
    /// <summary>
    /// True once the path comes near any star in the list, not just Target.
    /// </summary>
    public bool reachedTarget;

    /// <summary>While this is set, <see cref="Start"/> does not pull.</summary>
    public bool shooted;
    public bool UseRK4;
    public float dt = 0.02f;
    public PhysicsAttractor Player = null!;
    public PhysicsAttractor? Start;
    public PhysicsAttractor? Target;
    public Transform? Line;
    public List<PhysicsAttractor> Stars = [];
    public LineRenderer lineRenderer = null!;

    /// <summary>The velocity at each point of the last preview, in the preview's own units.</summary>
    public List<Vector2> Velocities { get; } = new(MostPoints);

    public void Simulation()
    {
        (position, velocity) = (Player.Transform.Position2D, velocityStart);
        (reachedTarget, shooted) = (false, true);
        ReadStars();

        var points = lineRenderer.Points;
        points.Clear();
        Velocities.Clear();
        while (!reachedTarget && points.Count < MostPoints)
        {
            var acceleration = GravityAt(position);
            if (UseRK4)
            {
                StepRungeKutta(ref position, ref velocity, acceleration, dt);
            }
            else
            {
                // Velocity is stepped before position, so the move already uses the new velocity;
                // this semi-implicit Euler order keeps orbits steadier than the reverse.
                velocity += acceleration * dt;
                position += velocity * dt;
            }
            // Points and Velocities grow together, so one index fits both. The starting position
            // is not among them.
            points.Add(new Vector3(position, 0));
            Velocities.Add(velocity);
            reachedTarget = IsAtStar(position);
        }
        lineRenderer.StartWidth = lineRenderer.EndWidth = LineWidth;
    }

    public void ClearStars()
    {
        lineRenderer.Points.Clear();
        Stars.RemoveAll(star => star != Start && star != Target);
    }

    /// <summary>
    /// Adding the same star twice doubles its pull.
    /// </summary>
    public void SetStar(SceneObject star) => Stars.Add(star.Require<PhysicsAttractor>());

    public bool IsPointInScreen(Vector2 worldPoint)
    {
        if (Camera.Main is { } camera)
            return new Rect(Vector2.Zero, Screen.Size).Contains(camera.WorldToScreen(worldPoint));
        Log.Error("未找到主相机！");
        return false;
    }

    public Vector2 ComputeGravity(Vector2 point)
    {
        ReadStars();
        return GravityAt(point);
    }

    /// <summary>
    /// The acceleration must be the one at the given position. The parameters hide the fields of
    /// the same names, so only the caller's variables move.
    /// </summary>
    public void RK4(ref Vector2 position, ref Vector2 velocity, Vector2 acceleration, float dt)
    {
        ReadStars();
        StepRungeKutta(ref position, ref velocity, acceleration, dt);
    }

    protected override void WhenCreated()
    {
        lineRenderer = Get<LineRenderer>() ?? SceneObject.Add<LineRenderer>();
        lineRenderer.Points.EnsureCapacity(MostPoints);
    }

    private void ReadStars()
    {
        _playerMass = Player.mass;
        _stars.Clear();
        var g = PhysicsManager.instance.G;
        foreach (var star in Stars)
        {
            if (!star.IsAlive())
                continue;
            // Stars that do not pull stay in the snapshot with a strength of 0, because IsAtStar
            // must still find them. Simulation sets shooted before reading, so its previews leave
            // out the pull of Start.
            var pulls = star.SceneObject.IsActiveSelf && !(shooted && star == Start);
            var strength = pulls ? g * _playerMass * star.mass : 0;
            _stars.Add(new Star(star.Transform.Position2D, strength, star.minDistance.Value, star.maxDistance.Value));
        }
    }

    private Vector2 GravityAt(Vector2 point)
    {
        var force = Vector2.Zero;
        foreach (ref readonly var star in CollectionsMarshal.AsSpan(_stars))
        {
            if (star.Strength == 0)
                continue;
            var offset = star.Position - point;
            var squared = offset.LengthSquared();
            var distance = MathF.Sqrt(squared);
            // Dividing by the cubed distance both normalises the offset and applies the inverse
            // square. A strength of 8 at offset (2, 0) gives 8 / (4 * 2) = 1, so a force of (2,
            // 0). Closer than 0.1 the pull is dropped, which keeps the divisor away from zero.
            if (distance >= star.Nearest && distance <= star.Furthest && squared >= NearestPullSquared)
                force += offset * (star.Strength / (squared * distance));
        }
        // Turns the force into an acceleration, so the player's mass must not be zero.
        return force / _playerMass;
    }

    private bool IsAtStar(Vector2 point)
    {
        foreach (ref readonly var star in CollectionsMarshal.AsSpan(_stars))
        {
            if (Vector2.DistanceSquared(point, star.Position) < Reach * Reach)
                return true;
        }
        return false;
    }

    private void StepRungeKutta(ref Vector2 point, ref Vector2 speed, Vector2 a1, float step)
    {
        var half = step / 2;
        var u1 = speed;
        // Each stage samples gravity using the velocity of the stage before, so the order matters.
        // Under a constant acceleration a, the weights add up to u1 * step + a * step² / 2.
        var (a2, u2) = (GravityAt(point + u1 * half), u1 + a1 * half);
        var (a3, u3) = (GravityAt(point + u2 * half), u1 + a2 * half);
        var (a4, u4) = (GravityAt(point + u3 * step), u1 + a3 * step);
        speed = u1 + (a1 + 2 * a2 + 2 * a3 + a4) * (step / 6);
        point += (u1 + 2 * u2 + 2 * u3 + u4) * (step / 6);
    }

    private readonly record struct Star(Vector2 Position, float Strength, float Nearest, float Furthest);
}
