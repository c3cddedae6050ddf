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
        using var data = new Scratch();
        using var game = Launched.Game(data.Path);
        Thread.Sleep(TimeSpan.FromSeconds(SettlingSeconds));
        var (before, watch) = (game.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(MeasuredSeconds));
        var cores = (game.ProcessorTime - before) / watch.Elapsed;
        var details = $"{cores:F2} cores over {MeasuredSeconds} s with the menu open, from {SettlingSeconds} s after it";
        return [new Figure("idle", cores, 0.5, details)];
    }
}
