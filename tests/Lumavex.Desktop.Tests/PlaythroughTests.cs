/*
 * Plays two sessions over one data folder and checks that the second takes up where the first
 * ended. Click and Launch apply a move to the twin and then to the game, so the two must stay in
 * step: a move made in just one of them would spoil the positions read from the twin afterwards.
 * The game is judged by its printed lines, its exit code, the colours on the display and the files
 * it leaves.
 */
using Lumavex.Content;
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Desktop.Tests;

/// <summary>
/// Plays the real program in a real window by mouse and keys alone. A headless twin makes each move first, which is how
/// the test knows where the buttons are and how far to swipe.
/// </summary>
public sealed class PlaythroughTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly TempFolder _data = new();
    private readonly Player _twin = new();
    private GameProcess _game = null!;

    public void Dispose()
    {
        // Still null if the test failed before StartGame. The process ends before its data folder
        // is deleted.
        _game?.Dispose();
        _twin.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void AFirstEveningOfPlayIsAllThereAtTheNextStart()
    {
        _twin.Start();
        StartGame();
        Click("Continue", "The curtain is up on Level 1.");

        // The twin works out the swipe and hands its two ends to display.Drag, so both games aim
        // alike.
        _twin.SwipeTo(LevelLibrary.Load(1).Solution!.Aim, display.Drag);
        Launch(FlightState.Passed, "Pass banner is open.");
        _twin.Run.Until(() => _twin.Popup == "Pass banner");
        _twin.Press(Key.Space);
        _game.Expect("The curtain is up on Level 2.", () => display.Press("space"));

        // Half a turn away from the goal, so that this flight fails.
        _twin.SwipeTo(LevelLibrary.Load(2).AimAtGoal + 180, display.Drag);
        Launch(FlightState.Dead, "Level 2 is ready.");
        _twin.Run.Until(() => _twin.Flow.State == FlightState.Aiming);

        // The twin is on the same level by now, so its camera tells where the route's points lie
        // in the game's window.
        var route = LevelLibrary.Load(2).Hints.Route.Select(point => Camera.Main!.WorldToScreen(point)).ToList();
        bool IsRouteMarked() => route.Count(IsGold) > route.Count / 2;
        // Shows that the gold seen later comes from the hint and not from the scenery.
        Assert.False(IsRouteMarked());
        Click("Hint", "Hint popup is open.");
        Click("Accept", "Hint popup is closed.");
        _twin.Run.Seconds(4);
        _game.WaitUntil(IsRouteMarked, "the hint's marks");
        QuitGame();
        Assert.Contains("ads_reward", File.ReadAllText(_data["logs/analytics.jsonl"]));

        // The twin starts again as well, since the next Click looks for the button in its menu.
        _twin.Reopen();
        StartGame();
        Click("Continue", "The curtain is up on Level 2.");
        QuitGame();
        var record = RecordText.Read(SavedRecord.In(_data.Root))!;
        Assert.Equal((2, 11, 2), (record.LastLevel, record.lifeData.Stamina, record.lifeData.RestartCount));
        Assert.Equal([4, 3, 4], record.lifeData.Lifes[..3]);
    }

    private void StartGame()
    {
        _game?.Dispose();
        _game = GameProcess.StartOn(display, _data.Root);
        _game.WaitForLine("The curtain is up on Menu.");
    }

    private void QuitGame()
    {
        display.Press("Escape");
        Assert.Equal(0, _game.WaitForExit());
        Assert.DoesNotContain(_game.Lines, line => line.Contains("Exception"));
    }

    private void Click(string name, string expectedLine)
    {
        // Read before the twin clicks, as the click may take the button away.
        var pixel = _twin.Find(name).Rect.ScreenCentre;
        _twin.Click(name);
        _game.Expect(expectedLine, () => display.Click(pixel));
    }

    // The twin's flight is judged first, so that a fault in the level is not taken for one in the window's input.
    private void Launch(FlightState outcome, string expectedLine)
    {
        var pixel = _twin.Find("Launch").Rect.ScreenCentre;
        _twin.Run.Click(pixel);
        _twin.Run.Until(() => !_twin.Flow.Body.IsUnderWay);
        Assert.Equal(outcome, _twin.Flow.State);
        _game.Expect(expectedLine, () => display.Click(pixel));
    }

    /// <summary>
    /// Bright yellow such as (255, 215, 0) passes; white fails, as its red does not exceed its blue
    /// by 50.
    /// </summary>
    private bool IsGold(Vector2 pixel) => display.ColorAt(pixel) is { Red: > 180, Green: > 140 } color
        && color.Red > color.Blue + 50;
}
