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
        return new Margin(figure.Name, Room(-1), Room(1), NotchesNeeded * figure.Notch);

        float Room(int direction) => figure.Notch * Enumerable.Range(1, NotchesTried)
            .Select(notches => figure.Shift(solution, direction * notches))
            .TakeWhile(shifted => shifted.Wait >= 0 && replay.Fly(shifted).HasPassed)
            .Count();
    }

    private static IEnumerable<Figure> FiguresOf(Level level, Solution solution)
    {
        yield return new Figure("aim", AimStep, (given, notches) => given with { Aim = given.Aim + notches * AimStep });
        if (level.HasMovingParts)
            yield return new Figure("wait", 1, (given, notches) => given with { Wait = given.Wait + notches });
        foreach (var index in Enumerable.Range(0, solution.Release.Count))
        {
            yield return new Figure("release", 1, (given, notches) =>
                given with { Release = [.. given.Release.Select((step, i) => i == index ? step + notches : step)] });
        }
    }

    private sealed record Figure(string Name, float Notch, Func<Solution, int, Solution> Shift);
}
