using System.Diagnostics;
using Lumavex.Desktop.Windowing;
using Lumavex.Rendering;

namespace Lumavex.Desktop;

/// <summary>Input, a frame of the run, its picture, a rest; and again.</summary>
internal sealed class GameLoop(Run run, GameWindow window)
{
    /// <summary>Also returns when the window is closed or the game quits.</summary>
    public void PlayUntil(Func<bool> isStopRequested)
    {
        using var renderer = new SceneRenderer();
        var pacer = new FramePacer(TimeProvider.System);
        while (!window.IsCloseRequested && !run.IsQuitRequested && !isStopRequested())
        {
            window.DeliverEvents(run);
            run.Frame();
            window.AcceptsText = run.WantsText;
            if (window.Show(renderer))
            {
                StartProfile.NoteShown();
                Log.Info($"The scene \"{Scenes.Active.Name}\" is on screen.");
            }
            var rest = pacer.TimeToRest(window.RefreshRate, run.TargetFrameRate);
            var resting = Stopwatch.GetTimestamp();
            window.ShowWhenDrawn(rest);
            FrameRest.Take(run, rest - Stopwatch.GetElapsedTime(resting));
        }
    }
}
