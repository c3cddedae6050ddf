namespace Lumavex.Bench;

/// <summary>From starting the process to the first frame of the menu, for a player who has started it before.</summary>
internal static class StartTime
{
    public static Figure[] Measure()
    {
        using var data = new Scratch();
        var (game, empty) =
            Timing.OfRounds(() => Time(Launched.Game(data.Path)), () => Time(Launched.EmptyWindow()), seconds: 15);
        return [new Figure("start", game / empty, 2.2, $"To the menu: {game:F3} s; to an empty window: {empty:F3} s")];
    }

    private static double Time(Launched program)
    {
        using (program)
            return program.StartSeconds;
    }
}
