namespace Lumavex.Game;

/// <summary>Decides between the cloud's record and the local one, and throws neither away.</summary>
internal static class RecordChoice
{
    private const string BackupKey = DataManager.PlayerDataSaveKey + "Backup";

    /// <param name="cloudText">Empty when the cloud holds no record, or when nobody knows what it holds.</param>
    /// <returns>The record to play on, if either text is one, and whether the cloud lacks it.</returns>
    public static (PlayerData? Record, bool IsCloudBehind) Make(string cloudText, string localText)
    {
        var cloud = ReadOrBackUp(cloudText, "cloud");
        var local = ReadOrBackUp(localText, "local");
        if (cloud is null)
            return (local, local is not null);

        var isLocalDifferent = local is not null && localText != cloudText;
        var isLocalNewer = isLocalDifferent && CloudLedger.Knows(cloudText);
        CloudLedger.NoteLoaded(cloudText);
        if (isLocalNewer)
            return (local, true);

        if (isLocalDifferent)
            BackUp(localText, "The cloud's record replaces a different local one");

        // Now that the ledger knows this text, an older local record left in place would win at the next start.
        Preferences.SetString(DataManager.PlayerDataSaveKey, cloudText);
        return (cloud, false);
    }

    private static PlayerData? ReadOrBackUp(string text, string source)
    {
        if (text.Length == 0)
            return null;
        var record = RecordText.Read(text);
        if (record is null)
            BackUp(text, $"The {source} save is not a player record");
        return record;
    }

    /// <summary>Takes the first free backup key, so that one backup never replaces another.</summary>
    private static void BackUp(string text, string reason)
    {
        var key = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{BackupKey}{number}")
            .First(candidate => Preferences.GetString(candidate, text) == text);
        Preferences.SetString(key, text);
        Log.Warning($"[DataManager] {reason}; it is kept in the preferences under \"{key}\".");
    }
}
