using System.Diagnostics;

namespace Lumavex.Bench;

/// <summary>The processors that the whole game keeps busy while its menu is open and nobody touches it.</summary>
internal static class IdleMenu
{
    // The sky comes to rest a few seconds after the menu opens.
    private const double SettlingSeconds = 8;
    private const double MeasuredSeconds = 10;

    public static Figure[] Measure()
    {
        var drawn = WindowedGame.Play(game =>
        {
            game.Seconds(SettlingSeconds);
            var (before, frames) = (game.Renderer.PixelsDrawn, (int)(MeasuredSeconds * WindowedGame.FramesPerSecond));
            game.Frames(frames);
            return (game.Renderer.PixelsDrawn - before) / (frames * (double)Screen.Size.X * Screen.Size.Y);
        });

        using var data = new Scratch();
        using var menu = Launched.Game(data.Path);
        Thread.Sleep(TimeSpan.FromSeconds(SettlingSeconds));
        var (before, watch) = (menu.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        var cores = (menu.ProcessorTime - before) / watch.Elapsed;
        var details = $"{cores:F2} cores over {MeasuredSeconds} s with the menu open, from {SettlingSeconds} s after it; "
            + $"each frame draws {drawn:P0} of the screen again";
        return [new Figure("idle", cores, 0.5, details)];
    }
}
