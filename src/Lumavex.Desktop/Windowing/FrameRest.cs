using System.Diagnostics;

namespace Lumavex.Desktop.Windowing;

/// <summary>The sleep after a frame, cut short when there is work for the next one.</summary>
/// <remarks>
/// The answers of the outside services come back through the main thread's queue, and a start-up that waits on a
/// chain of them would otherwise get one link a frame. A scene that is to be loaded does not wait for the display.
/// </remarks>
internal static class FrameRest
{
    public static void Take(Run run, TimeSpan duration)
    {
        var start = Stopwatch.GetTimestamp();

        // That wait counts whole milliseconds, so the exact sleep takes what is left.
        if (run.RestUntilWork(TimeSpan.FromMilliseconds(Math.Floor(Math.Max(duration.TotalMilliseconds, 0)))))
            return;
        var left = duration - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero)
            GameWindow.Rest(left);
    }
}
