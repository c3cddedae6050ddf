using System.Diagnostics;

namespace Lumavex.Desktop.Windowing;

/// <summary>The sleep after a frame, cut short when work is posted for the main thread.</summary>
/// <remarks>
/// The answers of the outside services come back through the main thread's queue, and a start-up that waits on a
/// chain of them would otherwise get one link a frame.
/// </remarks>
internal static class FrameRest
{
    public static void Take(Run run, TimeSpan duration)
    {
        var start = Stopwatch.GetTimestamp();

        // That wait counts whole milliseconds, so the exact sleep takes what is left.
        if (run.RestUntilPosted(TimeSpan.FromMilliseconds(Math.Floor(Math.Max(duration.TotalMilliseconds, 0)))))
            return;
        var left = duration - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero)
            GameWindow.Rest(left);
    }
}
