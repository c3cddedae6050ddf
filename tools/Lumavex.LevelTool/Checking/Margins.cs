namespace Lumavex.LevelTool;

/// <summary>How far one figure of a solution can go down and up, the others unchanged, and still pass.</summary>
/// <param name="Needed">What a fair level leaves to either side.</param>
public sealed record Margin(string Name, float Below, float Above, float Needed)
{
    /// <summary>1 is just fair.</summary>
    public float Ease => MathF.Min(Below, Above) / Needed;

    public override string ToString() => $"{Name} -{Below}/+{Above}";
}

/// <summary>Measures how forgiving a solution is.</summary>
/// <remarks>
/// A player lets go where the release mark is, not after a count of steps. So when the aim, the wait or a release
/// is off, each release after it comes where the body let go in the solution, on an orbit that may now be a little
/// wider or narrower, faster or slower; the release that is itself off is moved by steps.
/// </remarks>
public static class Margins
{
    public const float AimStep = 0.25f;

    private const int NotchesNeeded = 3;
    private const int NotchesTried = 24;

    /// <summary>The aim, then the wait where anything moves, then each release.</summary>
    public static List<Margin> Of(Replay replay, Solution solution) =>
        [.. FiguresOf(replay.Level, solution).Select(figure => Measure(replay, solution, figure))];

    /// <summary>Moves each figure of a passing solution to the middle of its window.</summary>
    public static Solution Centre(Replay replay, Solution solution)
    {
        foreach (var figure in FiguresOf(replay.Level, solution))
        {
            var margin = Measure(replay, solution, figure);
            solution = figure.Shift(solution, (int)((margin.Above - margin.Below) / figure.Notch / 2));
        }
        return solution;
    }

    private static Margin Measure(Replay replay, Solution solution, Figure figure)
    {
        var places = replay.Fly(solution).Releases;
        List<ReleasePlace?> after = [.. places.Select((place, i) => i > figure.Release ? place : null)];
        return new Margin(figure.Name, Room(-1), Room(1), NotchesNeeded * figure.Notch);

        float Room(int direction) => figure.Notch * Enumerable.Range(1, NotchesTried)
            .Select(notches => figure.Shift(solution, direction * notches))
            .TakeWhile(shifted => shifted.Wait >= 0 && replay.Fly(shifted, places: after).HasPassed)
            .Count();
    }

    private static IEnumerable<Figure> FiguresOf(Level level, Solution solution)
    {
        yield return new Figure("aim", AimStep, -1, (given, notches) => given with { Aim = given.Aim + notches * AimStep });
        if (level.HasMovingParts)
            yield return new Figure("wait", 1, -1, (given, notches) => given with { Wait = given.Wait + notches });
        foreach (var index in Enumerable.Range(0, solution.Release.Count))
        {
            yield return new Figure("release", 1, index, (given, notches) =>
                given with { Release = [.. given.Release.Select((step, i) => i == index ? step + notches : step)] });
        }
    }

    /// <param name="Release">The index of the release that the figure is, or -1 for one that comes before all.</param>
    private sealed record Figure(string Name, float Notch, int Release, Func<Solution, int, Solution> Shift);
}
