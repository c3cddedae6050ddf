using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumavex.Game;

/// <summary>Translates between level numbers and scene names.</summary>
public static partial class GameHelper
{
    [GeneratedRegex(@"^Level (\d+$)")]
    private static partial Regex LevelName { get; }

    public static bool IsLevel(int idx) => idx is >= 1 and <= PlayerData.LevelCount;

    public static string GetSceneName(int idx) => $"Level {idx}";

    /// <summary>The number in a level scene's name; -1 for any other name.</summary>
    public static int GetLevelIdx(string sceneName) =>
        int.TryParse(LevelName.Match(sceneName).Groups[1].ValueSpan, CultureInfo.InvariantCulture, out var idx)
            ? idx
            : -1;

    public static int GetCurrentLevelIdx() => GetLevelIdx(Scenes.Active.Name);

    public static bool GetCurIsMainChapter() => GetCurrentLevelIdx() > 0;
}
