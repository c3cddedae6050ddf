/*
 * Judges one level by flying it again and again in a single replay and gathering every broken rule
 * as a line of text. Run stops early when there is no solution or it does not pass, since the
 * later checks all start from a passing flight. Layout, Orbits, Margins, Topic and HintMaker find
 * most faults, and Run itself judges whether the level is a puzzle. CheckCommand prints the
 * resulting LevelReport.
 */
namespace Lumavex.LevelTool;

/// <summary>The figures of one level, and every rule that it breaks.</summary>
public sealed record LevelReport(int Number, string Figures, List<string> Faults)
{
    public override string ToString() =>
        string.Join("\n      ", [$"{Number,2} {(Faults.Count == 0 ? "ok  " : "FAIL")} {Figures}", .. Faults]);
}

/// <summary>
/// Proves on the real scene that a level is solvable, holds its orbits, passes when let go at its marks, and is fair, a
/// puzzle, on topic, laid out well and hinted truly.
/// </summary>
public static class LevelCheck
{
    /// <summary>
    /// Levels 1 and 2 are exempt from both puzzle rules.
    /// </summary>
    private const int FirstPuzzle = 3;
    private const int Aims = 360;
    private const float MostPassingShare = 0.2f;

    public static LevelReport Run(Level level)
    {
        if (level.Solution is not { } solution)
            return new LevelReport(level.Number, level.Name, ["Solvable: there is no solution; try `solve`"]);

        using var replay = new Replay(level);
        var flight = replay.Fly(solution);
        // Comes before the test for passing, so that a level with a failing solution still has its
        // layout faults told.
        List<string> faults = [.. Layout.FaultsOf(replay, flight).Select(fault => $"Layout: {fault}")];
        if (!flight.HasPassed)
        {
            faults.Add($"Solvable: {Wording.Of(flight.Outcome)} at {Wording.Of(flight.Path[^1])} {flight.Route}");
            return new LevelReport(level.Number, level.Name, faults);
        }

        faults.AddRange(Orbits.FaultsOf(flight).Select(fault => $"Held: {fault}"));
        if (Orbits.FaultAtMarks(replay, solution, flight) is { } atMarks)
            faults.Add($"At the marks: {atMarks}");

        var margins = Margins.Of(replay, solution);
        // Ease is the smaller side over the need: an aim with 0.5 below and 2 above needs 0.75, so
        // its ease is 0.67 and it fails; 0.75 on the smaller side is enough.
        faults.AddRange(
            margins.Where(each => each.Ease < 1).Select(each => $"Fair: {each} is less than ±{each.Needed}"));

        // Tries each whole degree with the wait and releases unchanged. The cast keeps the
        // division from being one of integers; 72 passing aims give 0.2, which is already too
        // many.
        var share =
            Enumerable.Range(0, Aims).Count(aim => replay.Fly(solution with { Aim = aim }).HasPassed) / (float)Aims;
        var straightShot = replay.Fly(new Solution { Aim = level.AimAtGoal });
        if (level.Number >= FirstPuzzle && straightShot.HasPassed)
            faults.Add("A puzzle: a shot straight at the goal passes");
        if (level.Number >= FirstPuzzle && share >= MostPassingShare)
            faults.Add("A puzzle: a fifth of all aims pass, or more");

        var used = Topic.UsedBy(replay, solution, flight);
        if (Topic.FaultOf(level, used) is { } offTopic)
            faults.Add($"On topic: {offTopic}");
        faults.AddRange(HintMaker.FaultsOf(replay, solution, flight).Select(fault => $"Hints: {fault}"));

        // The stray is left out when there are no orbits, because Max throws on an empty sequence
        // of floats.
        var figures = $"{flight.Path.Count * GameTime.StepDuration,4:0.0} s  passing {share * 100,4:0.0}%  "
            + $"straight {(straightShot.HasPassed ? "passes" : "fails")}  {string.Join("  ", margins)}  "
            + (flight.Orbits.Count > 0 ? $"held {flight.Orbits.Max(orbit => orbit.Stray) * 100:0.###}%  " : "")
            + $"uses {(used.Count > 0 ? string.Join('+', used) : "gravity")}  {level.Name}";
        return new LevelReport(level.Number, figures, faults);
    }
}
