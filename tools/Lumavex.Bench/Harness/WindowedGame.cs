using System.Diagnostics;
using Lumavex.Desktop.Windowing;
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using Lumavex.Rendering;

namespace Lumavex.Bench;

/// <summary>The program with its window, sound, files and services, played by a script on a manual clock.</summary>
internal sealed class WindowedGame(HeadlessRun run, GameWindow window, SceneRenderer renderer)
{
    public const int FramesPerSecond = 60;

    private readonly FramePacer _pacer = new(TimeProvider.System);

    public SceneRenderer Renderer => renderer;

    /// <summary>Frames that are played on this directly are not drawn.</summary>
    public HeadlessRun Run => run;

    /// <summary>Whether the game rests between frames, as it does for a player.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>While this is set, it gets the milliseconds of each frame, without the rest after it.</summary>
    public List<double>? FrameTimes { get; set; }

    /// <summary>Starts a new installation, and runs the script from its menu on.</summary>
    public static T Play<T>(Func<WindowedGame, T> script)
    {
        using var data = new Scratch();
        T result = default!;
        var options = new Desktop.Options(data.Path, Path.Combine(Launched.GameFolder, "Settings"), Verbose: false);
        Desktop.Program.Launch(options, (host, window, _) =>
        {
            using var run = new HeadlessRun(host) { FrameDuration = TimeSpan.FromSeconds(1.0 / FramesPerSecond) };
            using var renderer = new SceneRenderer();
            var game = new WindowedGame(run, window, renderer);
            try
            {
                game.Until(() => Scenes.Active.Name == GameScenes.Menu && !SceneTransition.IsUnderWay);
                result = script(game);
                if (run.Log.Exceptions is [var logged, ..])
                    throw new InvalidOperationException("The game logged a failure.", logged);
            }
            catch (Exception failure)
            {
                // The program would only name its crash log, which goes with the data folder.
                Console.Error.WriteLine(failure);
                throw;
            }
        });
        return result;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.DeliverEvents(run.Run);
            run.Frames();
            window.Show(renderer);
            FrameTimes?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (IsPaced)
                GameWindow.Rest(_pacer.TimeToRest(FramesPerSecond, targetRate: 0));
        }
    }

    /// <summary>Gives the window that size in pixels, and waits until the game has it.</summary>
    public void Resize(Vector2 pixels)
    {
        window.Resize(pixels);
        Until(() => Screen.Size == pixels);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / run.FrameDuration.TotalSeconds));

    public void Until(Func<bool> condition)
    {
        for (var end = GameTime.RealTime + 120; !condition(); Frames())
        {
            if (GameTime.RealTime > end)
                throw new TimeoutException($"The script is stuck in {Scenes.Active}.");
        }
    }

    /// <summary>Goes to a scene behind the curtain, and returns when that is up again.</summary>
    public void Enter(string scene)
    {
        SceneTransition.Load(scene);
        Until(() => !SceneTransition.IsUnderWay);
    }

    public LevelFlow Enter(Level level)
    {
        Enter(GameHelper.GetSceneName(level.Number));
        return Scenes.Find<LevelFlow>()!;
    }

    /// <summary>Drags the mouse round the start planet, which turns the aim in every frame.</summary>
    public void Swipe(LevelFlow flow, int frames)
    {
        var planet = Camera.Main!.WorldToScreen(flow.Launcher.Transform.Position2D);
        Vector2 At(int frame) => planet + Angles.ToDirection(8f * frame) * 60;

        run.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: true, At(0)));
        Frames();
        for (var frame = 1; frame < frames; frame++)
        {
            var aim = flow.Aim;
            run.Run.Post(InputEvent.MouseMove(At(frame)));
            Frames();
            if (flow.Aim == aim)
                throw new InvalidOperationException("The swipe did not turn the aim.");
        }
        run.Run.Post(InputEvent.Mouse(MouseButton.Left, isDown: false, At(frames - 1)));
        Frames();
    }

    /// <summary>Flies the level's solution, and stays for the celebration.</summary>
    public void Pass(LevelFlow flow, Level level)
    {
        var flight = new Flight();
        var routine = flow.SceneObject.Add(new Pilot(flow, level)).Play(level.Solution!, flight, orbitSteps: 1, null);
        Until(() => !routine.IsRunning);
        if (!flight.HasPassed)
            throw new InvalidOperationException($"The solution of level {level.Number} did not pass it.");
        Seconds(2);
    }
}
