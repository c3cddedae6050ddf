using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;
using Lumavex.LocalServices;
using Microsoft.Extensions.Time.Testing;

namespace Lumavex.Content.Tests.Fixtures;

/// <summary>
/// Someone with a fresh installation of the whole game: the real scenes, the shipped settings and the local services,
/// without a window. Clicks go through the input queue, so a button that is covered or dead does nothing.
/// </summary>
public sealed class Player : IDisposable
{
    // A little more than the turn of a one-pixel swipe.
    private const float AimTolerance = 0.25f;

    private readonly MemoryPreferenceStore _preferences = new();
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2030, 1, 15, 12, 0, 0, TimeSpan.Zero));
    private HeadlessRun? _run;
    private LocalServiceSet? _services;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("lumavex-").FullName;

    /// <summary>The settings files, to be changed before <see cref="Start"/>.</summary>
    public MemorySettingsSource Settings { get; } = ShippedSettings.Load();

    public Func<int, Level> Levels { get; set; } = LevelLibrary.Load;

    /// <summary>Changes the host at each start, for another platform or a loudspeaker.</summary>
    public Func<Host, Host> AdaptHost { get; set; } = host => host;

    public HeadlessRun Run => _run ?? throw new InvalidOperationException("The game is not running.");

    public LocalServiceSet Services => _services!;

    public PlayerData Record => DataManager.playerData!;

    public LifeData Life => Record.lifeData;

    public string Scene => Scenes.Active.Name;

    public LevelFlow Flow => Scenes.Find<LevelFlow>()!;

    /// <summary>The names of the panels in view, joined by commas; empty when there is none.</summary>
    public string Popup => string.Join(", ", OpenPanels.Select(panel => panel.Name));

    /// <summary>The texts of all active labels.</summary>
    public IReadOnlyList<string> Texts => Scenes.FindAll<Label>().ConvertAll(label => label.Text);

    private static IEnumerable<AnimatedPanel> OpenPanels =>
        Scenes.FindAll<AnimatedPanel>().Where(panel => panel.IsShown);

    /// <summary>Starts the game and waits for its menu.</summary>
    /// <param name="saved">Shapes a record for the first start to find.</param>
    public Player Start(Action<PlayerData>? saved = null)
    {
        Boot(saved);
        Run.Until(() => Scene == GameScenes.Menu);
        Settle();
        return this;
    }

    /// <summary>Starts the game and leaves it in its boot scene.</summary>
    /// <param name="saved">Shapes a record for the first start to find.</param>
    public void Boot(Action<PlayerData>? saved = null)
    {
        if (saved is not null)
        {
            var record = new PlayerData { LasSiginTime = TimeText.Write(_clock.GetLocalNow().DateTime) };
            saved(record);
            _preferences.Values[DataManager.PlayerDataSaveKey] = RecordText.Write(record);
        }

        var host = AdaptHost(new Host
        {
            Scenes = GameScenes.CreateCatalog(number => Levels(number)),
            Clock = _clock,
            Preferences = _preferences,
            Settings = Settings,
        });
        _services = LocalServiceSet.Install(host, DataFolder, isStepped: true);
        _run = new HeadlessRun(host);
    }

    /// <summary>Quits on the spot, and starts again after that much time.</summary>
    public void Reopen(TimeSpan later = default)
    {
        Quit();
        _clock.Advance(later);
        Start();
    }

    /// <summary>Waits for a change of scene to end, and for popups to come or go.</summary>
    public void Settle()
    {
        Run.Until(() => !SceneTransition.IsUnderWay);
        Run.Seconds(0.4);
    }

    /// <summary>The one active control on an object of that name, in the open popup if there is one.</summary>
    public Control Find(string name) =>
        (OpenPanels.LastOrDefault()?.SceneObject.GetAllInChildren<Control>() ?? Scenes.FindAll<Control>())
        .Single(control => control.Name == name);

    public void Click(string name)
    {
        Run.Click(Find(name));
        Settle();
    }

    public void Press(Key key)
    {
        Run.Press(key);
        Settle();
    }

    /// <summary>From the menu, by way of the level list.</summary>
    public void Enter(int level)
    {
        Click("Levels");
        Click(GameHelper.GetSceneName(level));
    }

    /// <summary>Turns the aim by jumps at a right angle to the start planet, each sized by the aim's own law.</summary>
    /// <param name="swiped">Told the two ends of each swipe.</param>
    public void SwipeTo(float aim, Action<Vector2, Vector2>? swiped = null)
    {
        var controller = Flow.Launcher.Controller;
        var planet = Camera.Main!.WorldToScreen(controller.Transform.Position2D);
        var side = planet.X < Screen.Size.X / 2 ? 1 : -1;
        var from = Vector2.Round(new Vector2(planet.X + side * 200, Screen.Size.Y / 2));
        for (var swipes = 0; Angles.Delta(Flow.Aim, aim) is var left && MathF.Abs(left) > AimTolerance; swipes++)
        {
            Assert.True(swipes < 20, $"The aim is still {left}° off.");
            var size = float.DegreesToRadians(MathF.Abs(left)) / controller.swipeMultiplier.Value;
            var pixels = Math.Clamp(MathF.Floor(MathF.Pow(size, 1 / controller.swipeMathPow.Value)), 1, 100);
            var to = from + new Vector2(0, side * MathF.Sign(left) * pixels);
            Run.Drag(from, to);
            swiped?.Invoke(from, to);
        }
    }

    /// <summary>Clicks a button that offers a video, and sits through it.</summary>
    public void Watch(string name = "Accept")
    {
        Run.Click(Find(name));
        Run.Until(() => Scenes.Find<AdScreen>() is not null, limitSeconds: 1);
        Run.Until(() => Scenes.Find<AdScreen>() is null);
        Settle();
    }

    /// <summary>Launches with the space bar, dies at once, and waits for the next try and its popup.</summary>
    public void Crash()
    {
        Run.Press(Key.Space);
        Assert.True(Flow.Body.IsUnderWay, $"The launch was refused. Popup: {Popup}");
        Flow.Body.Kill(DeathCause.Crashed);
        Run.Until(() => Flow.State == FlightState.Aiming);
        Settle();
    }

    /// <summary>Flies the level's recorded solution, and returns in the frame of the pass.</summary>
    public void Solve()
    {
        var solution = Levels(GameHelper.GetCurrentLevelIdx()).Solution!;
        var (flow, session) = (Flow, Scenes.Find<LevelSession>()!);
        flow.Retry();
        flow.Aim = solution.Aim;
        Run.Until(() => flow.WaitSteps >= solution.Wait && !PlayBlocker.IsAnyRunning);
        session.Act();
        foreach (var step in solution.Release)
        {
            Run.Until(() => flow.FlightSteps >= step || !flow.Body.IsUnderWay);
            session.Act();
        }
        Run.Until(() => !flow.Body.IsUnderWay);
        Assert.Equal(FlightState.Passed, flow.State);
    }

    /// <summary>Solves the level, and goes on with the space bar.</summary>
    public void PassAndGoOn()
    {
        Solve();
        Run.Until(() => Popup == "Pass banner");
        Press(Key.Space);
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(DataFolder, recursive: true);
    }

    public void Quit()
    {
        _run?.Dispose();
        _services?.Dispose();
        (_run, _services) = (null, null);
    }
}
