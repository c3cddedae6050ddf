namespace Lumavex.LevelTool;

/// <summary>The middle of a window of passing solutions.</summary>
public sealed record Window(Solution Solution, Flight Flight, List<Margin> Margins)
{
    public float Ease => Margins.Min(margin => margin.Ease);
}

/// <summary>Searches a level for ways through, by flying them.</summary>
/// <remarks>
/// Launches are tried on a grid of aims and waits. Releases are searched only from the middle of each window of
/// launches that leads to an orbit, not from every launch in it, so an orbit's own width is left to the margins.
/// </remarks>
public sealed class Solver(Replay replay)
{
    private const int StepsBetweenWaits = 6;
    private const int StepsBetweenReleases = 2;
    private const int WindowsPerRoute = 3;
    private const int MostReleases = 5;

    // A player needs a moment to see that the body has been caught, or that the level has begun.
    private const int ReactionSteps = 20;

    public (float From, float To) Aims { get; init; } = (-180, 180);

    /// <summary>Null for one cycle of the slowest scenery.</summary>
    public (float From, float To)? Waits { get; init; }

    /// <summary>The easiest first.</summary>
    public List<Window> Solve()
    {
        // No fair window is narrower than a degree and a half; without waits to try, a finer comb costs little.
        var isMoving = replay.Level.HasMovingParts;
        var aimStep = isMoving ? 1.5f : 0.5f;
        var (firstWait, lastWait) = isMoving ? Waits ?? (ReactionSteps, ReactionSteps + LongestCycle()) : (0, 0);
        var middles = Explore(
            columns: (int)((Aims.To - Aims.From) / aimStep) + 1,
            rows: (int)(lastWait - firstWait) / StepsBetweenWaits + 1,
            (x, y) => new Solution { Aim = Aims.From + x * aimStep, Wait = (int)firstWait + y * StepsBetweenWaits });

        return
        [
            .. middles.Select(solution => Margins.Centre(replay, solution))
                .Select(solution => new Window(solution, replay.Fly(solution), Margins.Of(replay, solution)))
                .OrderByDescending(window => window.Ease)
                .ThenBy(window => window.Solution.Wait + window.Flight.Path.Count),
        ];
    }

    private int LongestCycle()
    {
        var seconds = replay.Level.AllPieces.OfType<ScenerySpec>().Max(scenery =>
            (scenery is SwingSpec swing ? 2 * (swing.To - swing.From) : 360) / MathF.Abs(scenery.Speed));
        return (int)(MathF.Min(seconds, 12) / GameTime.StepDuration);
    }

    private List<Solution> Explore(int columns, int rows, Func<int, int, Solution> solutionAt)
    {
        var routes = new Dictionary<(int X, int Y), string>();
        for (var x = 0; x < columns; x++)
        {
            // The rows are waits, and waiting changes nothing for a flight that stays clear of all that moves.
            var first = replay.Fly(solutionAt(x, 0));
            var dependsOnWait = replay.Level.Pieces.OfType<ScenerySpec>().Any(first.Meets);
            for (var y = 0; y < rows; y++)
            {
                var flight = y > 0 && dependsOnWait ? replay.Fly(solutionAt(x, y)) : first;
                if (flight.Outcome != Outcome.Died)
                    routes[(x, y)] = flight.Route;
            }
        }

        return
        [
            .. routes.GroupBy(cell => cell.Value, cell => cell.Key)
                .SelectMany(route => Patches.MiddlesOf([.. route]).Take(WindowsPerRoute))
                .SelectMany(middle => Continue(solutionAt(middle.X, middle.Y))),
        ];
    }

    private List<Solution> Continue(Solution sofar)
    {
        var flight = replay.Fly(sofar);
        if (flight.HasPassed)
            return [sofar];
        if (sofar.Release.Count == MostReleases || flight.Events is not [.., { Piece: OrbitSpec orbit }])
            return [];

        // A little over a lap, so that a window cut at the start is met again whole; more where each lap differs.
        // The widest orbit, at the edge of the catch, takes the longest.
        var lap = MathF.Tau * orbit.Catch / SafeOrbiter.OrbitSpeed(orbit.Mass, orbit.Catch) / GameTime.StepDuration;
        var steps = (int)(lap * (replay.Level.HasMovingParts ? 2.2f : 1.2f));
        var first = flight.Path.Count + ReactionSteps / 2;
        return Explore(steps / StepsBetweenReleases, 1, (x, _) =>
            sofar with { Release = [.. sofar.Release, first + x * StepsBetweenReleases] });
    }
}
