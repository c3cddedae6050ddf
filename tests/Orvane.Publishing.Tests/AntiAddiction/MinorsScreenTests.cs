/*
 * Checks that a minor's verdict, code 1100 passed to AntiAddictionCallback, blocks play behind a
 * screen whose button quits, or quits at once when the scene has none.
 */
using Orvane.Publishing.UI;

namespace Orvane.Publishing.Tests;

public sealed class MinorsScreenTests
{
    [Theory]
    [InlineData("MinorsRestriction", 0)]
    [InlineData("MinorsRestriction-Portrait", 3)]
    public void ABlockedMinorCanOnlyQuitHoweverEarlyTheVerdictComes(string name, int framesBefore)
    {
        using var game = new HeadlessRun(() => PublishingScreens.CreateMinorsScreen().Name = name);
        // With zero frames the verdict arrives before the scene has run at all, yet the block must
        // still appear.
        game.Frames(framesBefore);

        SDKTapTapV4.Instance.AntiAddictionCallback(1100, "");
        game.Frames(3);
        Assert.True(PlayBlocker.IsAnyRunning);
        Assert.False(game.Run.IsQuitRequested);

        game.Click(Scenes.Find<MinorsRestrictionScript>()!.ConfirmButton);
        Assert.True(game.Run.IsQuitRequested);
    }

    [Fact]
    public void WithoutTheScreenTheGameQuitsAtOnce()
    {
        using var game = new HeadlessRun();

        SDKTapTapV4.Instance.AntiAddictionCallback(1100, "");

        Assert.True(game.Run.IsQuitRequested);
    }
}
