/*
 * Counts the managed bytes that the game thread allocates per frame in three steady situations:
 * the open menu, aiming, and free flight. Replays of the busiest level first pick the aim whose
 * flight runs longest before anything happens, then one windowed session plays the three in turn.
 * Each has run for a while before Count reads the counters around it.
 */
using Lumavex.Game;

namespace Lumavex.Bench;

/// <summary>The managed bytes that steady frames allocate, drawing included.</summary>
internal static class Allocation
{
    private const int Frames = 240;

    public static Figure[] Measure()
    {
        var (level, aim, steps) = LongestFreeFlight(Levels.Busiest);
        return WindowedGame.Play<Figure[]>(game =>
        {
            game.Seconds(5);
            var menu = Count("bytes-menu", "the menu", () => game.Frames(Frames));

            var flow = game.Enter(level);
            game.Swipe(flow, Frames);
            // The same swipe has just run uncounted, so what only a first swipe allocates stays
            // out. The release takes a frame of its own, so 240 gives 241 frames.
            var aiming = Count("bytes-aiming", $"aiming in level {level.Number}", () => game.Swipe(flow, Frames));

            // The launch is paid for and saved, which is no part of the flight. Nor is the flight's end.
            flow.Retry();
            flow.Aim = aim;
            flow.Launch();
            game.Seconds(0.5);
            var flight = Count("bytes-flight", "free flight", () =>
            {
                // Stops two steps short of the first event; with steps at 300, the last pass
                // begins at 297 or less.
                while (flow.FlightSteps < steps - 2 && flow.State == FlightState.Flying)
                    game.Frames();
            });
            return [menu, aiming, flight];
        });
    }

    private static (Level Level, int Aim, int Steps) LongestFreeFlight(Level level)
    {
        using var replay = new Replay(level);
        return Enumerable.Range(0, 360)
            .Select(aim => (aim, flight: replay.Fly(new Solution { Aim = aim })))
            .Select(each => (level, each.aim, steps: FreeSteps(each.flight)))
            .MaxBy(each => each.steps);

        static int FreeSteps(Flight flight) => flight.Events is [var first, ..] ? first.Step : flight.Path.Count;
    }

    private static Figure Count(string name, string what, Action play)
    {
        var (firstFrame, before) = (GameTime.FrameCount, Allocated());
        play();
        var (frames, after) = (GameTime.FrameCount - firstFrame, Allocated());
        var (own, all) = (after.Own - before.Own, after.All - before.All);
        var details = $"{own} bytes in {frames} frames of {what}; {all - own} more on other threads";
        // With a limit of 0, a single byte on this thread is too much; other threads show only in
        // the details.
        return new Figure(name, (double)own / frames, 0, details);

        static (long Own, long All) Allocated() =>
            (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
    }
}
