namespace Lumavex.LevelTool;

/// <summary>Lists the ways through a level, and can write one of them into its file with its hints.</summary>
internal sealed record SolveCommand(LevelFolder Folder, int Number, bool Writes)
{
    private const int MostListed = 14;

    /// <param name="pick">The row to write, from 1; null for the easiest fair one that is on topic.</param>
    public int Search((float, float)? aims, (float, float)? waits, int? pick)
    {
        using var replay = new Replay(Folder.Load(Number));
        var windows = new Solver(replay) { Aims = aims ?? (-180, 180), Waits = waits }.Solve();

        // The easiest window of each route comes first, so that no short cut is lost in a long list.
        var rows = windows.GroupBy(window => window.Flight.Route).SelectMany(route => route.Index())
            .OrderBy(each => each.Index).Select(each => each.Item).Take(MostListed)
            .Select(window => (Window: window, IsOnTopic: IsOnTopic(replay, window), Holds: Holds(replay, window)))
            .OrderByDescending(row => row.Window.Ease)
            .ToList();
        foreach (var (index, row) in rows.Index())
            Console.WriteLine($"{index + 1,2} {Describe(row.Window, row.IsOnTopic, row.Holds)}");

        var chosen = pick - 1 ?? rows.FindIndex(row => row.Window.Ease >= 1 && row.IsOnTopic && row.Holds);
        if (chosen >= 0 && chosen < rows.Count)
            return Finish(replay, rows[chosen].Window);
        Console.WriteLine(
            pick is null ? "Found no way through that is fair, on topic and held at the marks." : "There is no such row.");
        return 1;
    }

    public int Take(Solution solution)
    {
        using var replay = new Replay(Folder.Load(Number));
        var flight = replay.Fly(solution);
        if (!flight.HasPassed)
        {
            Console.WriteLine($"{Wording.Of(flight.Outcome)} at {Wording.Of(flight.Path[^1])} {flight.Route}");
            return 1;
        }

        var window = new Window(solution, flight, Margins.Of(replay, solution));
        Console.WriteLine(Describe(window, IsOnTopic(replay, window), Holds(replay, window)));
        return Finish(replay, window);
    }

    private static bool IsOnTopic(Replay replay, Window window) =>
        Topic.FaultOf(replay.Level, Topic.UsedBy(replay, window.Solution, window.Flight)) is null;

    // An orbit that strays or is never left, or a release that fails at its mark, is not what the player is shown.
    private static bool Holds(Replay replay, Window window) =>
        !Orbits.FaultsOf(window.Flight).Any() && Orbits.FaultAtMarks(replay, window.Solution, window.Flight) is null;

    private static string Describe(Window window, bool isOnTopic, bool holds)
    {
        var (solution, flight, margins) = window;
        var wait = solution.Wait > 0 ? $" --wait {solution.Wait}" : "";
        var release = solution.Release.Count > 0 ? $" --release {string.Join(',', solution.Release)}" : "";
        return $"{(window.Ease >= 1 ? "fair " : "tight")} --aim {solution.Aim}{wait}{release}  "
            + $"({string.Join("  ", margins)})  "
            + $"{flight.Path.Count * GameTime.StepDuration:0.0} s  {flight.Route}{(isOnTopic ? "" : "  OFF TOPIC")}"
            + (holds ? "" : "  ORBIT OR MARKS FAIL");
    }

    private int Finish(Replay replay, Window window)
    {
        if (!Writes)
            return 0;
        Folder.Write(Number, window.Solution, HintMaker.Make(replay, window.Solution, window.Flight));
        Console.WriteLine($"Wrote aim {window.Solution.Aim} and its hints to {LevelFile.NameOf(Number)}.");
        return 0;
    }
}
