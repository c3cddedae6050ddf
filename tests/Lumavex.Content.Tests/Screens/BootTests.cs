/*
 * Boots the game with the cloud files either working or stalled and watches for the title. None
 * may stand at 0.45 seconds; after that it may appear only in the stalled case, while the boot
 * scene is still active, and both cases must reach the menu.
 */
using Lumavex.Content.Tests.Fixtures;

namespace Lumavex.Content.Tests;

public sealed class BootTests : GameTest
{
    [Theory]
    [InlineData("Work", false)]
    [InlineData("Stall", true)]
    public void TheTitleComesOnlyWhenTheRecordIsSlowAndOnlyAfterHalfASecond(string cloudFiles, bool isTitleExpected)
    {
        Player.Settings["LocalServices"] = Player.Settings["LocalServices"]
            .Replace("\"cloudFiles\": \"Work\"", $"\"cloudFiles\": \"{cloudFiles}\"", StringComparison.Ordinal);
        Player.Boot();

        Player.Run.Seconds(0.45);
        Assert.False(HasTitle());
        var hasShownTitle = false;
        // Stops at the title or at the menu, whichever comes first, so a run without a title ends
        // too.
        Player.Run.Until(() => (hasShownTitle |= HasTitle()) || Player.Scene == GameScenes.Menu);
        Assert.Equal(isTitleExpected, hasShownTitle);

        if (isTitleExpected)
            Assert.Equal(GameScenes.Boot, Player.Scene);
        Player.Run.Until(() => Player.Scene == GameScenes.Menu);
    }

    private static bool HasTitle() => Scenes.Active.Roots.Any(root => root.Name == "Splash");
}
