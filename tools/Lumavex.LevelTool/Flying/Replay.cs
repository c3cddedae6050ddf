using Lumavex.Headless;

namespace Lumavex.LevelTool;

/// <summary>A level's real scene without a window, on which one solution after another can be flown.</summary>
public sealed class Replay : IDisposable
{
    private readonly Pilot _pilot;

    public Replay(Level level, bool dressed = false)
    {
        Level = level;
        var scenes = new SceneCatalog().Add("Level", () => LevelBuilder.Build(level, dressed));

        // A flight is the same at any frame rate, and long frames are the cheapest.
        Run = new HeadlessRun(new Host { Scenes = scenes }) { FrameDuration = TimeSpan.FromMilliseconds(100) };
        Flow = Scenes.Find<LevelFlow>()!;
        _pilot = new SceneObject("Pilot").Add(new Pilot(Flow, level));
    }

    public Level Level { get; }

    public HeadlessRun Run { get; }

    public LevelFlow Flow { get; }

    /// <inheritdoc cref="Pilot.Pieces"/>
    public IEnumerable<(Piece Piece, RoundSpec Spec)> Pieces => _pilot.Pieces;

    /// <inheritdoc cref="Pilot.Play" path="/param"/>
    public Flight Fly(
        Solution solution,
        int orbitSteps = 1,
        Action? beforeLaunch = null,
        IReadOnlyList<ReleasePlace?>? places = null)
    {
        var flight = new Flight();
        var routine = _pilot.Play(solution, flight, orbitSteps, beforeLaunch, places);
        while (routine.IsRunning)
            Run.Frames();
        return Run.Log.Errors is [var error, ..]
            ? throw new LevelException($"{LevelFile.NameOf(Level.Number)}: the scene failed: {error}")
            : flight;
    }

    /// <summary>Starts a new try and lets the scenery move.</summary>
    /// <param name="afterEach">Called at the start, with 0, and after every step.</param>
    public void Idle(int steps, Action<int>? afterEach = null)
    {
        var usual = Run.FrameDuration;
        Run.FrameDuration = TimeSpan.FromMilliseconds(20);
        Flow.Retry();
        afterEach?.Invoke(0);
        while (Flow.WaitSteps < steps)
        {
            Run.Frames();
            afterEach?.Invoke(Flow.WaitSteps);
        }
        Run.FrameDuration = usual;
    }

    public void Dispose() => Run.Dispose();
}
