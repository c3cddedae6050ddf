/*
 * Times each frame of one session in the busiest level, at either of two window sizes, and judges
 * the 99th percentile against the time that a frame has at 60 per second. The resizing and the
 * entry come before FrameTimes is set, so neither is timed.
 */
namespace Lumavex.Bench;

/// <summary>The slow frames of a first visit to the busiest level: aiming, the flight and the celebration.</summary>
internal static class FrameTime
{
    public static Figure[] Measure() => [Measure("frame", new Vector2(1280, 720), 0.8)];

    public static Figure[] MeasureLarge() => [Measure("frame-1080p", new Vector2(1920, 1080), 1.2)];

    private static Figure Measure(string name, Vector2 size, double limit)
    {
        var level = Levels.Busiest;
        var times = WindowedGame.Play(game =>
        {
            game.Resize(size);
            game.Seconds(2);
            var flow = game.Enter(level);
            game.FrameTimes = [];
            game.Swipe(flow, frames: 5 * WindowedGame.FramesPerSecond);
            game.Pass(flow, level);
            return game.FrameTimes;
        });

        var details = $"{times.Count} frames of level {level.Number} at {size.X}×{size.Y}: "
            + $"median {times.Percentile(50):F1} ms, 99th percentile {times.Percentile(99):F1} ms, "
            + $"slowest {times.Max():F1} ms";
        // Milliseconds become a share of one frame's time: 12 ms / 1000 × 60 = 0.72.
        return new Figure(name, times.Percentile(99) / 1000 * WindowedGame.FramesPerSecond, limit, details);
    }
}
