/*
 * Runs random input against the game in bouts until enough game time has passed. A bout sets up a
 * scene and a record, lets the monkey make its moves with an inspection after each, lifts what is
 * still held, and then has to reach the menu by clicks. Inspect fails on logged exceptions,
 * negative counts and popups that contradict the flight, and also notes what has been visited.
 * Those notes are checked at the end, so a run that missed one of the main scenes does not pass.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Engine.UI;
using Lumavex.Game;
using Lumavex.LocalServices;
using Lumavex.Rendering;
using Lumavex.Testing;
using Xunit.Abstractions;

namespace Lumavex.Content.Tests;

/// <summary>Lets a monkey loose on the whole game, and keeps checking that a person could take over from it.</summary>
public sealed class RandomInputTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// In order of preference: the walk to the menu tries all buttons of one name before it turns
    /// to the next.
    /// </summary>
    private static readonly string[] Exits = ["Home", "Back", "Done", "Dismiss", "Decline"];

    private readonly Player _player = new();
    private readonly SortedSet<string> _seen = [];
    private readonly HashSet<int> _levelsSeen = [];

    private string Where => $"{_player.Scene} [{_player.Popup}] at {Screen.Size}";

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "IsOnlyTipsAd": true }""")]
    public void NothingThrowsNothingGoesNegativeAndThereIsAlwaysAWayOut(string edition)
    {
        // One generator with a fixed seed serves both the stage and the monkey, so an extra draw
        // in either shifts everything that follows.
        var random = new Random(1);
        var monkey = new Monkey(_player, random);
        var (seconds, moves, bouts) = (0.0, 0, 0);
        _player.Settings["Edition"] = edition;
        _player.Start();

        for (; seconds < 60 * Soak.Rounds(6, 60); bouts++)
        {
            SetTheStage(bouts, random);
            // Read after the stage is set, so that restarts and loading do not count toward the
            // playing time.
            var start = GameTime.RealTime;
            for (var count = random.Next(5, 80); count > 0; count--, moves++)
            {
                monkey.Move();
                Inspect();
            }
            seconds += GameTime.RealTime - start;

            // Up to 490,000 pixels a picture is taken and thrown away, just to see that drawing
            // does not fail. A window of 540 by 960 has 518,400 and is passed over.
            if (Screen.Size.X * Screen.Size.Y <= 700 * 700)
                Snapshot.Take().Dispose();
            // Must come before the walk, or a button or finger the monkey left down would disturb
            // its clicks.
            monkey.LetGo();
            WalkToTheMenu();
        }

        output.WriteLine($"{seconds / 60:F0} minutes, {moves} moves, {bouts} ways out, {_levelsSeen.Count} levels; "
            + string.Join(", ", _seen));
        HashSet<string> scenes = [GameScenes.Menu, GameScenes.LevelList, GameScenes.Ending, GameScenes.Endless];
        Assert.Superset(scenes, _seen);
    }

    // Left to itself, the monkey would spend the hour in the first two levels.
    private void SetTheStage(int bout, Random random)
    {
        // One bout in six quits with Escape and starts again 0 to 29 hours later.
        if (random.Next(6) == 0)
        {
            _player.Press(Key.Escape);
            Assert.True(_player.Run.Run.IsQuitRequested);
            _player.Reopen(TimeSpan.FromHours(random.Next(30)));
        }
        // Gives the game's own chance a seed per bout, apart from the generator used here.
        GameRandom.Seed(bout);
        _player.Services.Settings.HasAds = random.Next(12) != 0;

        var level = random.Next(PlayerData.LevelCount) + 1;
        DataManager.SetLastLevel(level, force: true);
        // Stamina from 0 to 8 and up to three hearts taken away bring the monkey close to the
        // popups for running out.
        LifeManager.instance.Stamina = random.Next(9);
        LifeManager.instance.AddLevelLife(level, -random.Next(4));
        // Out of ten bouts, two go to the endless mode, one each to the menu, the level list and
        // the ending, and five to the chosen level.
        SceneTransition.Load((bout % 10) switch
        {
            1 or 6 => GameScenes.Endless,
            3 => GameScenes.Menu,
            5 => GameScenes.LevelList,
            7 => GameScenes.Ending,
            _ => GameHelper.GetSceneName(level),
        });
        _player.Run.Until(() => !SceneTransition.IsUnderWay);
    }

    private void Inspect()
    {
        if (_player.Run.Log.Exceptions is [var failure, ..])
            Assert.Fail($"{Where}: {failure}");
        var life = _player.Life;
        // The smallest of all the hearts and the three counters stands for the whole set: if it is
        // not negative, none is.
        Assert.True(life.Lifes.Concat([life.Stamina, life.RestartCount, life.Stamina5TipsCount]).Min() >= 0, Where);
        if (Scenes.Find<LevelFlow>() is { } flow)
        {
            Assert.False(flow.Body.IsUnderWay && _player.Popup != "", $"A flight goes on under {Where}.");
            Assert.False(flow.State != FlightState.Passed && _player.Popup.Contains("Pass banner"), Where);
        }

        // Main levels are noted by number, other scenes by name, so the list of names stays short.
        if (GameHelper.GetCurIsMainChapter())
            _levelsSeen.Add(GameHelper.GetCurrentLevelIdx());
        else
            _seen.Add(_player.Scene);
        _seen.UnionWith(_player.Popup.Split(", ", StringSplitOptions.RemoveEmptyEntries));
        if (Scenes.Find<AdScreen>() is not null)
            _seen.Add("Video");
    }

    /// <summary>By real clicks alone, in whatever window the monkey has left.</summary>
    private void WalkToTheMenu()
    {
        // Rounds count even when no exit was found to click, so a dead end fails after eight of
        // them instead of looping on.
        for (var clicks = 0; ; clicks++)
        {
            _player.Run.Until(() => Scenes.Find<AdScreen>() is null);
            _player.Settle();
            Inspect();
            // The menu counts as reached when Continue can really be clicked, not merely when its
            // scene is active.
            if (_player is { Scene: GameScenes.Menu, Popup: "" } && IsWithinReach(_player.Find("Continue")))
                return;

            var isWaitingForALaunch = _player.Popup == "" && Scenes.Find<LevelFlow>()?.State == FlightState.Aiming;
            // The check for a block runs frames, and is made only where the player should be free
            // to launch.
            Assert.False(isWaitingForALaunch && IsBlockedForGood(), $"{Where} is dead.");
            Assert.True(clicks < 8, $"There is no way out of {Where}.");
            var buttons = Scenes.FindAll<Button>();
            if (Exits.SelectMany(name => buttons.Where(b => b.Name == name)).FirstOrDefault(IsWithinReach) is { } exit)
                _player.Run.Click(exit);
        }
    }

    private bool IsBlockedForGood()
    {
        // A few frames let a blocker that is just ending go away. The popup is read again, since
        // one may have opened meanwhile and would explain the block.
        _player.Run.Frames(3);
        return _player.Popup == "" && PlayBlocker.IsAnyRunning;
    }

    /// <summary>
    /// Moves the real pointer to the centre of the control: if something covers it, it is not
    /// hovered. The bounds are checked too, as the centre may lie outside a small window.
    /// </summary>
    private bool IsWithinReach(Control control)
    {
        var pixel = control.Rect.ScreenCentre;
        _player.Run.Send(InputEvent.MouseMove(pixel));
        return control is { IsHovered: true, IsUsable: true } && new Rect(Vector2.Zero, Screen.Size).Contains(pixel);
    }
}
