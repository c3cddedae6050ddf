/*
 * Checks that hint numbers belong to the loaded level, by recording which hints are shown.
 */
namespace Lumavex.Game.Tests;

public sealed class HintTests
{
    [Fact]
    public void Each_level_counts_its_hint_points_from_zero()
    {
        var (made, shown) = (0, new List<int>());
        using var game = new HeadlessRun(() =>
        {
            for (var i = 0; i < 2; i++)
                new SceneObject("Hint").Add<HintPoint>().onShow.Wire(shown.Add, made++);
        });
        game.Frames();
        Scenes.Load("Empty");
        game.Frames();

        // The scene builder ran twice, so this level's hints carry 2 and 3: index 1 shows 3,
        // indices 2 and -1 show nothing, and showing all adds 2 and 3.
        HintPointManager.instance.ShowHint(1);
        HintPointManager.instance.ShowHint(2);
        HintPointManager.instance.ShowHint(-1);
        HintPointManager.instance.ShowAllHints();

        Assert.Equal([3, 2, 3], shown);
    }
}
