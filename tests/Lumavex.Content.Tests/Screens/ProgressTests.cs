/*
 * Follows a player's progress: what a pass saves and pays, which levels the list opens, how the
 * last level ends, and what a broken level or a bought hint does. Record.LastLevel is the level
 * the player has got to, not the last one passed, so at 60 the menu shows 59 / 60. Player.Levels
 * supplies levels by number, and tests that need other ones replace it before Player.Start.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Tests;

public sealed class ProgressTests : GameTest
{
    [Fact]
    public void APassIsKeptFromItsFirstFrameAndRewardedOnlyOnce()
    {
        Player.Start().Click("Continue");
        Player.Solve();
        // Reopened without waiting for the pass banner, so the pass and its reward must have been
        // saved already.
        Player.Reopen();
        Assert.Equal((2, 12, 2), (Player.Record.LastLevel, Player.Life.Stamina, Player.Life.RestartCount));

        Player.Enter(1);
        Player.Solve();
        Player.Run.Until(() => Player.Popup == "Pass banner");
        Player.Run.Click(new Vector2(40, 300));
        Player.Settle();
        // The replay costs one stamina for the launch, from 12 to 11, and pays nothing.
        Assert.Equal(("Level 2", 2, 11), (Player.Scene, Player.Record.LastLevel, Player.Life.Stamina));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(25)]
    [InlineData(45)]
    public void LevelsWithOrbitsAndMovingPartsCanBePassedWithTheMainButton(int level)
    {
        Player.Levels = LevelLibrary.Load;
        Player.Start(record => record.LastLevel = level).Click("Continue");
        Player.Solve();

        Assert.Equal((level + 1, 12), (Player.Record.LastLevel, Player.Life.Stamina));
    }

    [Fact]
    public void TheLastLevelLeadsToTheEndingAndThenCountsAsPassed()
    {
        Player.Start(record => record.LastLevel = 60);
        Assert.Contains("59 / 60", Player.Texts);
        Player.Click("Continue");
        Player.PassAndGoOn();
        // LastLevel stays at 60 after the pass, so the count of 60 / 60 below cannot come from it
        // alone.
        Assert.Equal((GameScenes.Ending, 60), (Player.Scene, Player.Record.LastLevel));

        Player.Click("Home");
        Assert.Contains("60 / 60", Player.Texts);
    }

    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 60)]
    public void TheListOpensOnlyTheLevelsReachedUnlessTesting(bool isTester, int open)
    {
        Player.Settings["Edition"] = $$"""{ "IsGM": {{(isTester ? "true" : "false")}} }""";
        Player.Start(record => record.LastLevel = 13).Click("Levels");

        // The space in the prefix keeps out names such as "Levels".
        Assert.Equal(open, Scenes.FindAll<Button>().Count(button => button.Name.StartsWith("Level ")));
        Player.Click($"Level {open}");
        Assert.Equal($"Level {open}", Player.Scene);
    }

    [Fact]
    public void ABrokenLevelIsNamedAndCostsNothing()
    {
        // Kept in a local, since the new function would call itself if it read Player.Levels. Only
        // level 2 gets the bad text, in which the name is a number.
        var sound = Player.Levels;
        Player.Levels = number => number == 2 ? LevelFile.Parse(2, """{ "name": 5 }""") : sound(number);
        Player.Start().Click("Continue");
        Player.PassAndGoOn();
        Assert.Contains("第 2 关无法载入", Player.Texts);
        Assert.Contains(Player.Texts, text => text.Contains("level-02.json"));

        Player.Run.Click(Scenes.FindAll<Button>().Single(button => button.Name == "Dismiss"));
        Player.Settle();
        Player.Click("Home");
        Assert.Equal((GameScenes.Menu, 2), (Player.Scene, Player.Record.LastLevel));
    }

    [Fact]
    public void AHintCostsOneVideoAndOutlastsADeath()
    {
        var sound = Player.Levels;
        Player.Levels = number => sound(number) with { Hints = new Hints { Route = [Vector2.One] } };
        Player.Start().Click("Continue");
        var (shown, marks) = (0, Scenes.FindAll<HintPoint>());
        // Counts over the whole test. The total must still equal the number of marks after the
        // second click on Hint, so they are not shown again after the death.
        marks.ForEach(mark => mark.onShow.AddListener(() => shown++));

        Player.Click("Hint");
        Player.Press(Key.Space);
        Assert.Equal((FlightState.Aiming, 0), (Player.Flow.State, shown));
        Player.Watch();
        Player.Crash();
        Player.Click("Hint");
        Assert.Equal(("", marks.Count), (Player.Popup, shown));
        Assert.All(marks, mark => Assert.True(mark.IsAlive()));
    }
}
