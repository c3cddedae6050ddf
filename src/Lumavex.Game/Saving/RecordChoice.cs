namespace Lumavex.Game;

/// <summary>Decides between the cloud's record and the local one, and throws neither away.</summary>
internal static class RecordChoice
{
    private const string BackupKey = DataManager.PlayerDataSaveKey + "Backup";
    private const int KeptBackups = 5;

    /// <param name="cloudText">Empty when the cloud holds no record, or when nobody knows what it holds.</param>
    /// <returns>The record to play on, if either text is one, and whether the cloud lacks it.</returns>
    public static (PlayerData? Record, bool IsCloudBehind) Make(string cloudText, string localText)
    {
        var (cloud, local) = ReadBoth(cloudText, localText);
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

    /// <summary>
    /// For a run that began without an answer from the cloud: whether the record in play may take the place of what
    /// the cloud turns out to hold, which it may wherever <see cref="Make"/> would have kept the local record.
    /// </summary>
    /// <param name="localText">The record in play, which is whole.</param>
    public static bool MayReplace(string cloudText, string localText)
    {
        if (ReadBoth(cloudText, localText).Cloud is null)
            return true;
        if (localText != cloudText && !CloudLedger.Knows(cloudText))
            return false;
        CloudLedger.NoteLoaded(cloudText);
        return true;
    }

    /// <summary>Reads both texts, and sets aside a damaged one that a whole one has come as far as.</summary>
    private static (PlayerData? Cloud, PlayerData? Local) ReadBoth(string cloudText, string localText)
    {
        var (cloud, isCloudWhole) = Read(cloudText, "cloud");
        var (local, isLocalWhole) = Read(localText, "local");

        // Either text may be damaged, and then the player hears whether anything of their progress is left.
        if ((cloudText.Length > 0 && !isCloudWhole) || (localText.Length > 0 && !isLocalWhole))
            SaveNotice.Show(cloud is null && local is null ? SaveNotice.Lost : SaveNotice.Damaged);

        // What was rescued from a damaged text is partly guessed, so against a whole copy it must have come further.
        if (isLocalWhole && !isCloudWhole && cloud?.LastLevel <= local!.LastLevel)
            cloud = null;
        if (isCloudWhole && !isLocalWhole && local?.LastLevel <= cloud!.LastLevel)
            local = null;
        return (cloud, local);
    }

    private static (PlayerData? Record, bool IsWhole) Read(string text, string source)
    {
        if (text.Length == 0)
            return (null, false);
        var record = RecordText.Read(text, out var isWhole);
        if (!isWhole)
            BackUp(text, $"The {source} save is damaged");
        return (record, isWhole);
    }

    /// <summary>
    /// Keeps the text under the next backup number, unless a backup holds it already. Only the newest few are kept,
    /// renumbered from 1 for the oldest.
    /// </summary>
    private static void BackUp(string text, string reason)
    {
        var backups = new List<string>();
        for (var number = 1; Preferences.Has(Backup(number)); number++)
            backups.Add(Preferences.GetString(Backup(number)));

        var kept = backups.IndexOf(text) + 1;
        if (kept == 0)
        {
            backups.Add(text);
            var dropped = Math.Max(0, backups.Count - KeptBackups);
            for (var number = 1; number <= backups.Count; number++)
            {
                if (number + dropped <= backups.Count)
                    Preferences.SetString(Backup(number), backups[number + dropped - 1]);
                else
                    Preferences.Delete(Backup(number));
            }
            kept = backups.Count - dropped;
        }
        Log.Warning($"[DataManager] {reason}; it is kept in the preferences under \"{Backup(kept)}\".");
    }

    private static string Backup(int number) => $"{BackupKey}{number}";
}
