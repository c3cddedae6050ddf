using Lumavex.Engine.Graphics;

namespace Lumavex.Game;

/// <summary>
/// Keeps the simulated path honest. The thin line ends where the body would first touch a piece, be caught by an
/// orbit planet or leave the field; the bold one over it ends sooner, where something that moves could change the
/// outcome.
/// </summary>
public sealed class PathPreview : Component
{
    public AttractSimulator Simulator { get; init; } = null!;

    public LineRenderer CertainLine { get; init; } = null!;

    public Rect? Field { get; init; }

    public List<Piece> Pieces { get; init; } = [];

    /// <summary>Everywhere that a moving piece can touch or pull.</summary>
    public List<Sweep> Sweeps { get; } = [];

    public IReadOnlyList<Vector3> Points => Simulator.lineRenderer.Points;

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
    }

    public void Hide()
    {
        Simulator.lineRenderer.Points.Clear();
        CertainLine.Points.Clear();
    }

    protected override void WhenCreated() => CertainLine.Points.EnsureCapacity(AttractSimulator.MostPoints);

    private int CountUntilStopped(List<Vector3> points)
    {
        var count = 0;
        while (count < points.Count && Field?.Contains(points[count].AsVector2()) != false)
            count++;

        foreach (var piece in Pieces)
        {
            var centre = new Vector3(piece.Transform.Position2D, 0);
            if (piece.Kind == PieceKind.Orbit)
            {
                count = Math.Min(count, CountUntilCaught(points, count, centre, piece));
                continue;
            }
            var reach = piece.ContactRadius + FlyingBody.Radius;
            for (var i = 0; i < count; i++)
            {
                if (Vector3.DistanceSquared(points[i], centre) <= reach * reach)
                    count = i + 1;
            }
        }
        return count;
    }

    /// <summary>
    /// Inside its catch an orbit planet only pulls, as the simulator does, until the body starts to draw away: there
    /// the orbiter puts it on a circle. Nearer in than its rim the body crashes instead.
    /// </summary>
    private static int CountUntilCaught(List<Vector3> points, int count, Vector3 centre, Piece planet)
    {
        var (rim, before) = (planet.Radius + FlyingBody.Radius, float.PositiveInfinity);
        for (var i = 0; i < count; i++)
        {
            var distance = Vector3.Distance(points[i], centre);
            if (distance <= rim || (distance > before && before <= planet.Catch))
                return i + 1;
            before = distance;
        }
        return count;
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
