using Lumavex.Content;
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Engine.Graphics;
using Lumavex.Game;
using SkiaSharp;

namespace Lumavex.Desktop.Tests;

/// <summary>
/// Plays the real program in a real window by mouse and keys alone. A headless twin makes each move first, which is how
/// the test knows where the buttons are and how far to swipe.
/// </summary>
public sealed class PlaythroughTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const float AimTolerance = 0.15f;

    private readonly TempFolder _data = new();
    private readonly Player _twin = new();
    private GameProcess _game = null!;

    public void Dispose()
    {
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

        SwipeTo(LevelLibrary.Load(1).Solution!.Aim);
        Launch(FlightState.Passed, "Pass banner is open.");
        _twin.Run.Until(() => _twin.Popup == "Pass banner");
        _twin.Press(Key.Space);
        Expect("The curtain is up on Level 2.", () => display.Press("space"));

        SwipeTo(LevelLibrary.Load(2).AimAtGoal + 180);
        Launch(FlightState.Dead, "Level 2 is ready.");
        _twin.Run.Until(() => _twin.Flow.State == FlightState.Aiming);

        Click("Hint", "Hint popup is open.");
        Click("Accept", "Hint popup is closed.");
        _twin.Run.Seconds(4);
        var bulb = _twin.Find("Hint").Rect.ScreenCentre;
        _game.WaitUntil(() => IsGoldNear(bulb), "the hint's bulb to light up");
        QuitGame();
        Assert.Contains("ads_reward", File.ReadAllText(_data["logs/analytics.jsonl"]));

        _twin.Reopen();
        StartGame();
        Click("Continue", "The curtain is up on Level 2.");
        QuitGame();
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(_data["preferences.json"]))!;
        var record = RecordText.Read((string)saved[DataManager.PlayerDataSaveKey]!)!;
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

    private void Expect(string line, Action input)
    {
        var seen = _game.Lines.Count;
        input();
        _game.WaitUntil(() => _game.Lines.Skip(seen).Any(logged => logged.Contains(line)), $"\"{line}\"");
    }

    private void Click(string name, string expectedLine)
    {
        var pixel = _twin.Find(name).Rect.ScreenCentre;
        _twin.Click(name);
        Expect(expectedLine, () => display.Click(pixel));
    }

    private void Launch(FlightState outcome, string expectedLine)
    {
        Click("Launch", expectedLine);
        _twin.Run.Until(() => !_twin.Flow.Body.IsUnderWay);
        Assert.Equal(outcome, _twin.Flow.State);
    }

    // Each swipe is one jump at a right angle to the start planet, sized by the aim's own law.
    private void SwipeTo(float aim)
    {
        var controller = _twin.Flow.Launcher.Controller;
        var planet = Camera.Main!.WorldToScreen(controller.Transform.Position2D);
        var side = planet.X < Screen.Size.X / 2 ? 1 : -1;
        var from = Vector2.Round(new Vector2(planet.X + side * 200, Screen.Size.Y / 2));
        for (var swipes = 0; Angles.Delta(_twin.Flow.Aim, aim) is var left && MathF.Abs(left) > AimTolerance; swipes++)
        {
            Assert.True(swipes < 20, $"The aim is still {left}° off.");
            var size = float.DegreesToRadians(MathF.Abs(left)) / controller.swipeMultiplier.Value;
            var pixels = Math.Clamp(MathF.Floor(MathF.Pow(size, 1 / controller.swipeMathPow.Value)), 1, 100);
            var to = from + new Vector2(0, side * MathF.Sign(left) * pixels);
            _twin.Run.Drag(from, to);
            display.Drag(from, to);
        }
    }

    private bool IsGoldNear(Vector2 pixel) => Enumerable.Range(-12, 25)
        .Select(x => display.ColorAt(pixel + new Vector2(x, 4)))
        .Any(color => color is SKColor { Red: > 60 } && color.Red > color.Blue + 20);
}
