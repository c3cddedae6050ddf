/*
 * Passes all levels in one unpaced windowed session, with the level list before and the ending
 * after, and divides this process's peak resident memory by that of an empty window in a process
 * of its own.
 */
using System.Diagnostics;
using Lumavex.Desktop.Windowing;

namespace Lumavex.Bench;

/// <summary>The most resident memory that a process needs to pass every level in turn.</summary>
internal static class PeakMemory
{
    public static Figure[] Measure()
    {
        WindowedGame.Play(game =>
        {
            game.Enter(GameScenes.LevelList);
            (game.IsPaced, game.Run.FrameDuration) = (false, TimeSpan.FromMilliseconds(160));
            foreach (var level in Levels.All)
            {
                var flow = game.Enter(level);
                game.Swipe(flow, frames: 5);
                game.Pass(flow, level);
            }
            game.Enter(GameScenes.Ending);
            return game;
        });

        using var self = Process.GetCurrentProcess();
        // The peak counts from the start of the process, so whatever ran in it earlier is
        // included.
        var peak = self.PeakWorkingSet64 / 1e6;
        using var window = Launched.EmptyWindow();
        var empty = window.PeakBytes / 1e6;
        var details = $"At most {peak:F0} MB over {Levels.All.Count} levels, with {GlCanvas.ProgramsLinked} GPU programs; "
            + $"an empty window: {empty:F0} MB";
        return [new Figure("peak-memory", peak / empty, 2, details)];
    }
}
