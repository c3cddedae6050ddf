/*
 * Checks that a level number is read only from the exact form "Level " plus ASCII digits that fit
 * an int, with -1 for anything else, including a trailing newline or the Arabic-Indic digit in the
 * last row.
 */
namespace Lumavex.Game.Tests;

public sealed class GameHelperTests
{
    [Theory]
    [InlineData("Level 7", 7)]
    [InlineData("Level 07", 7)]
    [InlineData("Level 0", 0)]
    [InlineData("Level 7b", -1)]
    [InlineData("level 7", -1)]
    [InlineData("Levels", -1)]
    [InlineData("Level 99999999999", -1)]
    [InlineData("Level ", -1)]
    [InlineData("Level +7", -1)]
    [InlineData("Level 7\n", -1)]
    [InlineData("Level \u0663", -1)]
    public void ReadsTheNumberOfALevelSceneOnly(string sceneName, int expected) =>
        Assert.Equal(expected, GameHelper.GetLevelIdx(sceneName));
}
