using System.Globalization;

namespace Lumavex.Game;

/// <summary>Translates between level numbers and scene names.</summary>
public static class GameHelper
{
    private const string LevelPrefix = "Level ";

    public static bool IsLevel(int idx) => idx is >= 1 and <= PlayerData.LevelCount;

    public static string GetSceneName(int idx) => $"{LevelPrefix}{idx}";

    /// <summary>The number in a level scene's name, "Level " and decimal digits only; -1 for any other name.</summary>
    /// <remarks>Read by hand: a regular expression would load its whole library for this one name.</remarks>
    public static int GetLevelIdx(string sceneName)
    {
        var name = sceneName.AsSpan();
        if (!name.StartsWith(LevelPrefix, StringComparison.Ordinal))
            return -1;
        var digits = name[LevelPrefix.Length..];
        return !digits.IsEmpty && !digits.ContainsAnyExceptInRange('0', '9')
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var idx)
                ? idx
                : -1;
    }

    public static int GetCurrentLevelIdx() => GetLevelIdx(Scenes.Active.Name);

    public static bool GetCurIsMainChapter() => GetCurrentLevelIdx() > 0;
}
