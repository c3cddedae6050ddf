using Lumavex.Engine.Graphics;

namespace Lumavex.Game;

/// <summary>
/// Keeps the simulated path honest. The thin line ends where the body would first touch a piece, be caught by an
/// orbit planet or leave the field; the bold one over it ends sooner, where something that moves could change the
/// outcome. Where the bold one ends in a catch, a ring shows the circle that the body will then fly.
/// </summary>
public sealed class PathPreview : Component
{
    private const int OrbitSegments = 96;

    public AttractSimulator Simulator { get; init; } = null!;

    public LineRenderer CertainLine { get; init; } = null!;

    /// <summary>Empty unless the certain part of the path ends in a catch.</summary>
    public LineRenderer OrbitLine { get; init; } = null!;

    public Rect? Field { get; init; }

    public List<Piece> Pieces { get; init; } = [];

    /// <summary>Everywhere that a moving piece can touch or pull.</summary>
    public List<Sweep> Sweeps { get; } = [];

    public IReadOnlyList<Vector3> Points => Simulator.lineRenderer.Points;

    /// <summary>The orbit planet that catches the previewed flight at its last point, and the distance there.</summary>
    public (Piece Planet, float Radius)? Orbit { get; private set; }

    public void Show(Vector2 launchVelocity)
    {
        // A real pull carries one more factor of the step's length than the simulator's. Slowing the simulator's
        // clock by the root of that factor makes each of its points a real step.
        var root = MathF.Sqrt(GameTime.StepDuration);
        (Simulator.velocityStart, Simulator.dt) = (launchVelocity / root, GameTime.StepDuration * root);
        Simulator.Simulation();

        var points = Simulator.lineRenderer.Points;
        var count = CountUntilStopped(points);
        points.RemoveRange(count, points.Count - count);

        CertainLine.Points.Clear();
        for (var i = 0; i < count && !IsSwept(points[i].AsVector2()); i++)
            CertainLine.Points.Add(points[i]);

        OrbitLine.Points.Clear();
        if (Orbit is (var planet, var radius) && CertainLine.Points.Count == count)
        {
            var caught = points[count - 1].AsVector2() - planet.Transform.Position2D;
            AddCircle(planet.Transform.Position2D, radius, caught, Simulator.Velocities[count - 1]);
        }
    }

    public void Hide()
    {
        Simulator.lineRenderer.Points.Clear();
        CertainLine.Points.Clear();
        OrbitLine.Points.Clear();
    }

    protected override void WhenCreated()
    {
        CertainLine.Points.EnsureCapacity(AttractSimulator.MostPoints);
        OrbitLine.Points.EnsureCapacity(OrbitSegments + 1);
    }

    /// <summary>From the point of the catch on, the way round that the body was going.</summary>
    private void AddCircle(Vector2 centre, float radius, Vector2 caught, Vector2 velocity)
    {
        var turn = Vectors.Cross(caught, velocity) < 0 ? -360f / OrbitSegments : 360f / OrbitSegments;
        var from = Angles.OfDirection(caught);
        for (var i = 0; i <= OrbitSegments; i++)
            OrbitLine.Points.Add(new Vector3(centre + Angles.ToDirection(from + turn * i) * radius, 0));
    }

    /// <summary>
    /// Point i is where the body stands after step i, and there, at the start of the next step, the orbiter acts and
    /// then the world tests its contacts. So the path ends at the first point that leaves the field, touches a piece
    /// or is caught; a point both caught and touching a rim is a crash.
    /// </summary>
    private int CountUntilStopped(List<Vector3> points)
    {
        Orbit = null;
        Piece? attractor = null;
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i].AsVector2();
            if (Field?.Contains(point) == false)
                return i;
            if (IsTouching(point))
                return i + 1;

            // The orbiter keeps the last planet that it found, until it finds a nearer one.
            attractor = NearestCatching(point) ?? attractor;
            if (attractor is not null && IsCaught(point, Simulator.Velocities[i], attractor) is { } radius)
            {
                Orbit = (attractor, radius);
                return i + 1;
            }
        }
        return points.Count;
    }

    private bool IsTouching(Vector2 point)
    {
        foreach (var piece in Pieces)
        {
            // An orbit planet's catch is not a surface: its rim is.
            var reach = (piece.Kind == PieceKind.Orbit ? piece.Radius : piece.ContactRadius) + FlyingBody.Radius;
            if (Vector2.DistanceSquared(point, piece.Transform.Position2D) <= reach * reach)
                return true;
        }
        return false;
    }

    private Piece? NearestCatching(Vector2 point)
    {
        var (nearest, smallest) = ((Piece?)null, float.PositiveInfinity);
        foreach (var piece in Pieces)
        {
            var distance = Vector2.Distance(point, piece.Transform.Position2D);
            if (piece.Kind == PieceKind.Orbit && distance <= piece.Catch && distance < smallest)
                (nearest, smallest) = (piece, distance);
        }
        return nearest;
    }

    /// <summary>The distance at which the orbiter puts the body on a circle here, or null.</summary>
    private static float? IsCaught(Vector2 point, Vector2 velocity, Piece planet)
    {
        var inward = planet.Transform.Position2D - point;
        var radius = inward.Length();
        var isCaught = radius > SafeOrbiter.ClosestOrbit && SafeOrbiter.IsGrazing(Angles.Between(inward, velocity));
        return isCaught ? radius : null;
    }

    private bool IsSwept(Vector2 point)
    {
        foreach (var sweep in Sweeps)
        {
            if (sweep.Contains(point))
                return true;
        }
        return false;
    }
}
