/*
 * Checks the two ways to open the endless mode, three days in a row or four videos, together with
 * the cooldown between videos and the revive and retry buttons of the end screen. Player.Reopen
 * moves the clock on and starts again from what was saved. IsOpen and Offer look their widgets up
 * afresh on each read, so they follow the reopened game.
 */
using Lumavex.Content.Tests.Fixtures;
using Lumavex.Content.Widgets;
using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Tests;

public sealed class EndlessGateTests : GameTest
{
    private static bool IsOpen => Scenes.Find<EndlessBtnUI>()!.Unlock.IsUsable;

    private static EndlessAdUI Offer => Scenes.Find<EndlessAdUI>()!;

    [Fact]
    public void ThreeDaysInARowOpenItUntilTheStreakBreaks()
    {
        Player.Start(record => record.SigninDays = 1);
        // The record starts on day 1, so the first step reaches day 2, which is too early, and the
        // second reaches day 3. The streak still holds on day 4, and a gap of three days breaks
        // it.
        foreach (var (days, isOpen) in new[] { (1, false), (1, true), (1, true), (3, false) })
        {
            Player.Reopen(TimeSpan.FromDays(days));
            Assert.Equal(isOpen, IsOpen);
        }
    }

    [Fact]
    public void FourVideosOpenItForGoodAndTheirCooldownOutlastsTheRun()
    {
        Player.Start().Click("Endless locked");
        for (var watched = 1; watched < 4; watched++)
        {
            Player.Watch("Watch");
            // The cooldown is 300 seconds, so about 10 are left after 290, and a few of those may
            // pass before the text is read.
            Player.Reopen(TimeSpan.FromSeconds(290));
            Player.Click("Endless locked");
            Assert.Equal($"1 / 3 天\n{watched} / 4 次", Offer.Tips.Text);
            Assert.Matches("^00:0[5-9]$", Offer.AdsTime.Text);
            Assert.False(Offer.YesBtn.IsUsable);
            Player.Run.Until(() => Offer.YesBtn.IsUsable, limitSeconds: 10);
        }

        Player.Watch("Watch");
        Assert.Equal((true, ""), (IsOpen, Player.Popup));
        // Nine days away would break a streak, so the videos alone must keep it open.
        Player.Reopen(TimeSpan.FromDays(9));
        Assert.True(IsOpen);
    }

    [Theory]
    [InlineData("{}", "05:00")]
    [InlineData("""{ "IsGM": true }""", "00:03")]
    public void TheCooldownDependsOnTheEdition(string edition, string countdown)
    {
        Player.Settings["Edition"] = edition;
        Player.Start();
        // Waits for a whole second, so that the countdown still shows its full length when the
        // offer opens.
        Player.Run.Until(() => GameTime.LocalNow.Millisecond == 0);
        Preferences.SetString(EndlessAdUI.AdsLastTime, DataManager.GetTimeNow());
        Player.Click("Endless locked");

        Assert.Equal(countdown, Offer.AdsTime.Text);
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{ "IsOnlyTipsAd": true }""", true)]
    public void TheEndScreenRevivesByVideoAndRetriesAtOnceOnlyWithoutAnEconomy(string edition, bool retriesAtOnce)
    {
        Player.Settings["Edition"] = edition;
        Player.Start();
        var stage = Elements.CreateStage("End screen", UiLayer.Notice);
        var end = new Popup(stage, "End", Icons.Endless, Ink.Accent, "");
        var content = stage.Add(new EndlessUIContent
        {
            ReviveBtn = end.AddVideoButton("Revive", ""),
            RetryBtn = end.AddButton("Retry", ButtonStyle.Glass, Icons.Restart, ""),
            TipsMenu = new Popup(stage, "Tips", Icons.Endless, Ink.Accent, "").Panel,
            MainMenu = end.Panel.SceneObject.Add<ViewContainer>(),
        });
        var (retries, revives) = (0, 0);
        content.RetryBtn.SceneObject.Add<FeedbackPlayer>().Played.AddListener(() => retries++);
        WEventSystem.AddListener(GameEvents.EndlessAdsRevive, _ => revives++);
        content.MainMenu.Show();

        Player.Click("Retry");
        Assert.Equal(retriesAtOnce ? (1, "End") : (0, "End, Tips"), (retries, Player.Popup));
        // Invoked directly, since in one of the rows the tips popup is open as well.
        content.ReviveBtn.Clicked.Invoke();
        Player.Run.Seconds(4);
        Assert.Equal((1, ""), (revives, Player.Popup));
    }
}
