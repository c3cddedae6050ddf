using Lumavex.Desktop.Storage;
using Lumavex.Game;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>The text of the player's record in a data folder, read and written behind the game's back.</summary>
internal static class SavedRecord
{
    /// <summary>Empty when the preferences hold none, or cannot be read.</summary>
    public static string In(string dataFolder) =>
        PreferenceJson.Read(PreferencesIn(dataFolder))?.GetValueOrDefault(DataManager.PlayerDataSaveKey) as string
        ?? "";

    /// <summary>Null until the first upload.</summary>
    public static string? CloudFileIn(string dataFolder) =>
        Directory.GetFiles(Path.Combine(dataFolder, "cloud"), "*.data", SearchOption.AllDirectories).SingleOrDefault();

    public static string PreferencesIn(string dataFolder) => Path.Combine(dataFolder, "preferences.json");

    /// <summary>Leaves the other preferences as they are.</summary>
    public static void Put(string dataFolder, string text)
    {
        var values = PreferenceJson.Read(PreferencesIn(dataFolder)) ?? [];
        values[DataManager.PlayerDataSaveKey] = text;
        File.WriteAllBytes(PreferencesIn(dataFolder), PreferenceJson.Write(values));
    }

    /// <summary>A record signed in so far ahead that no midnight during a test resets its stamina.</summary>
    public static string WithStamina(int stamina, int level = 2) => RecordText.Write(new PlayerData
    {
        LastLevel = level,
        lifeData = { Stamina = stamina },
        LasSiginTime = "2999-01-01 00:00:00",
    });
}
