/*
 * Checks what launches, crashes and videos do to stamina, hearts and restarts, by playing through
 * the game's screens. A test puts its settings in place first, shapes the saved record in
 * Player.Start, then clicks, crashes or watches and compares the open popup with the values in
 * Player.Life. Hearts are kept per level in Lifes, where level n has index n - 1. Some tests
 * reopen the game to see what was saved.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Game;
using Lumavex.LocalServices;

namespace Lumavex.Content.Tests;

public sealed class EconomyTests : GameTest
{
    [Fact]
    public void RunningOutOfHeartsUsesUpTheRestartsAndThenGoesBackThreeLevels()
    {
        Player.Start(record =>
        {
            (record.LastLevel, record.lifeData.Stamina, record.lifeData.RestartCount) = (12, 30, 2);
            (record.lifeData.Lifes[5], record.lifeData.Lifes[6], record.lifeData.Lifes[7]) = (2, 0, 1);
        }).Enter(10);
        for (var hearts = 4; hearts > 0; hearts--)
        {
            Assert.Equal(("", $"{hearts}"), (Player.Popup, Scenes.Find<HeartUI>()!.tmp.Text));
            Player.Crash();
        }

        // Each Decline here spends one restart and gives one heart, which the next crash uses up;
        // with no restart left the popup offers the way back instead.
        foreach (var caption in new[] { "重新开始(2)", "重新开始(1)" })
        {
            Assert.Contains(caption, Player.Texts);
            Player.Click("Decline");
            Assert.Equal(("", 1), (Player.Popup, Player.Life.Lifes[9]));
            Player.Crash();
        }
        Assert.Contains("回退3关", Player.Texts);
        Player.Click("Decline");
        Assert.Equal(("Level 7", ""), (Player.Scene, Player.Popup));

        Player.Reopen();
        // Six crashes at one stamina each leave 24 of 30, and the two spent restarts are available
        // again.
        Assert.Equal((7, 2, 24), (Player.Record.LastLevel, Player.Life.RestartCount, Player.Life.Stamina));
        // Levels 8 to 10 stand at 4 hearts, level 7 goes from 0 to 1 so that it can be played, and
        // level 6 keeps its 2.
        Assert.Equal([2, 1, 4, 4, 4], Player.Life.Lifes[5..10]);
    }

    [Fact]
    public void GoingBackFromTheFirstLevelLeavesAHeartToPlayItWith()
    {
        Player.Start(record => record.lifeData.Lifes[0] = 0).Click("Continue");
        Player.Click("Decline");

        Assert.Equal(("Level 1", "", 1), (Player.Scene, Player.Popup, Player.Life.Lifes[0]));
        Player.Crash();
    }

    [Fact]
    public void RunningOutOfStaminaOffersAVideoThatPaysOnlyWhenWatched()
    {
        Player.Start(record => record.lifeData.Stamina = 1).Click("Continue");
        Player.Crash();
        Player.Click("Accept");
        // Closing the video early pays nothing: stamina stays at 0, the popup remains and the
        // space bar launches nothing.
        Player.Run.Click(Scenes.Find<AdScreen>()!.CloseButton);
        Player.Press(Key.Space);
        Assert.Equal(("Stamina popup", 0, FlightState.Aiming), (Player.Popup, Player.Life.Stamina, Player.Flow.State));

        Player.Click("Decline");
        Assert.Equal(GameScenes.Menu, Player.Scene);
        Player.Click("Continue");
        Player.Watch();
        Assert.Equal(("", "10"), (Player.Popup, Scenes.Find<StaminaUI>()!.tmp.Text));
        Player.Crash();
    }

    [Theory]
    [InlineData("Accept", "", 4, 4)]
    [InlineData("Decline", "Stamina popup", 1, 0)]
    public void HeartsAndStaminaThatRunOutTogetherAreBothDealtWith(string button, string popup, int hearts, int stamina)
    {
        // One crash brings both to 0, and the hearts popup comes first. Accept takes both to 4,
        // while Decline spends the restart on one heart and leaves stamina at 0, so the stamina
        // popup follows.
        Player.Start(record => record.lifeData.Stamina = record.lifeData.Lifes[0] = record.lifeData.RestartCount = 1)
            .Click("Continue");
        Player.Crash();
        Assert.Equal("Hearts popup", Player.Popup);

        Player.Click(button);
        Player.Run.Seconds(4);
        Assert.Equal((popup, hearts, stamina), (Player.Popup, Player.Life.Lifes[0], Player.Life.Stamina));
    }

    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(1, 4, 1)]
    [InlineData(9, 1, 0)]
    [InlineData(9, 1, 1)]
    public void HammeringTheSpaceBarBuysNoLaunchThatIsNotPaidFor(int stamina, int hearts, int framesOutOfStep)
    {
        // Either stamina or hearts stand at 1, so the first launch uses up the last of one of them
        // and a second would be unpaid.
        Player.Start(record => (record.lifeData.Stamina, record.lifeData.Lifes[0]) = (stamina, hearts))
            .Click("Continue");
        Player.Run.Press(Key.Space);
        Player.Flow.Body.Kill(DeathCause.Crashed);
        // Shifts the key presses by one frame in half the rows, so that they meet the return to
        // aiming at a different moment.
        Player.Run.Frames(framesOutOfStep);
        for (var i = 0; i < 40; i++)
            Player.Run.Press(Key.Space);

        Assert.Equal((FlightState.Aiming, stamina - 1), (Player.Flow.State, Player.Life.Stamina));
    }

    [Fact]
    public void TheGiftAtFiveStaminaComesOnceADay()
    {
        Player.Start(record => record.lifeData.Stamina = 6).Click("Continue");
        Player.Crash();
        Player.Click("Accept");
        Assert.Equal(("", 15), (Player.Popup, Player.Life.Stamina));

        foreach (var (later, popup) in new[] { (TimeSpan.Zero, ""), (TimeSpan.FromDays(1), "Gift popup") })
        {
            Player.Reopen(later);
            // Put back to 5, the level at which the gift is due, so that only the day decides
            // whether it is offered.
            LifeManager.instance.Stamina = 5;
            Player.Click("Continue");
            Assert.Equal(popup, Player.Popup);
        }
    }

    [Fact]
    public void WithoutAVideoThePlayerIsToldAndCanStillLeave()
    {
        Player.Settings["LocalServices"] = """{ "hasAds": false }""";
        Player.Start(record => record.lifeData.Lifes[0] = 0).Click("Continue");
        Player.Click("Accept");
        Assert.Contains(VideoNotice.Text, Player.Texts);
        Assert.Equal(("Hearts popup", 0), (Player.Popup, Player.Life.Lifes[0]));

        Player.Click("Home");
        Assert.Equal(GameScenes.Menu, Player.Scene);
    }

    [Fact]
    public void TheHintsOnlyEditionHasNeitherStaminaNorHearts()
    {
        Player.Settings["Edition"] = """{ "IsOnlyTipsAd": true }""";
        Player.Start(record => (record.lifeData.Stamina, record.lifeData.Lifes[0]) = (0, 0));
        Assert.True(Player.Find("Endless").IsUsable);

        Player.Click("Continue");
        Assert.Equal((null, null), (Scenes.Find<StaminaUI>(), Scenes.Find<HeartUI>()));
        Player.Crash();
        Player.PassAndGoOn();
        Player.Crash();
        // Two crashes and a pass must leave stamina at 0 and level 2 at its 4 hearts.
        Assert.Equal((2, 0, 4), (Player.Record.LastLevel, Player.Life.Stamina, Player.Life.Lifes[1]));
    }
}
