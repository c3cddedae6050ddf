using Orvane.Publishing;

namespace Lumavex.Game;

/// <summary>Loads the player's record at start-up, and saves it locally and to the cloud after every change.</summary>
public static class DataManager
{
    /// <summary>The key in the preferences and in the cloud alike.</summary>
    public const string PlayerDataSaveKey = "PlayerDataSave";

    // For all of the questions of a load. The login that they wait for first has a shorter bound of its own.
    private static readonly TimeSpan LongestCloudLoad = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan LongestSigninGap = TimeSpan.FromHours(48);
    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>Null until <see cref="Loaded"/>.</summary>
    public static PlayerData? playerData => Current.Value.Record;

    public static bool Loaded => Current.Value.IsLoaded;

    private static PlayerData Record =>
        playerData ?? throw new InvalidOperationException("The player's record has not been loaded yet.");

    private static CloudSaveScript Cloud => CloudSaveScript.Instance;

    /// <summary>Starts the load, which always ends with a record; watch <see cref="Loaded"/>.</summary>
    public static async void LoadData()
    {
        var state = Current.Value;
        state.IsLoaded = false;
        (state.IsCloudKnown, state.MayAskAgain) = (false, false);
        Cloud.JsonSending -= NoteSending;
        Cloud.JsonSending += NoteSending;
        Cloud.JsonRefused -= NoteRefused;
        Cloud.JsonRefused += NoteRefused;
        Cloud.JsonUploaded -= NoteUpload;
        Cloud.JsonUploaded += NoteUpload;

        var hadLoggedIn = Cloud.isInitialized;
        var cloudText = await AskCloudInTime();
        state.IsCloudKnown = cloudText is not null;
        var (record, isCloudBehind) = RecordChoice.Make(cloudText ?? "", LoadLocalData());
        state.Record = record ?? CreatePlayerData();
        if (isCloudBehind)
            SaveData();
        InitData();
        Log.Info($"[DataManager] The record is {RecordText.Write(Record)}");
        state.IsLoaded = true;

        // The load waits for the login only so long, and a later login must not leave the whole run out of the cloud.
        if (!state.IsCloudKnown && !hadLoggedIn)
            CatchUpAfterLogin(state);
    }

    /// <summary>The cloud's record text; empty when it has none, and when it cannot be asked.</summary>
    public static async Task<string> LoadCloudData() => await AskCloudInTime() ?? "";

    public static string LoadLocalData()
    {
        if (Preferences.Has(PlayerDataSaveKey))
            Log.Info("[DataManager]加载本地存档");
        return Preferences.GetString(PlayerDataSaveKey);
    }

    public static PlayerData CreatePlayerData() => new() { LasSiginTime = GetTimeNow() };

    /// <summary>The daily sign-in: a new day resets the stamina and the gift, and counts the streak.</summary>
    public static void InitData()
    {
        var record = Record;
        if (!IsOverNextDay(record.LasSiginTime))
            return;
        record.lifeData.Stamina = LifeData.DailyStamina;
        record.lifeData.Stamina5TipsCount = 1;
        record.SigninDays = IsOverNext1Day(record.LasSiginTime) ? record.SigninDays + 1 : 1;
        record.LasSiginTime = GetTimeNow();
        SaveData();
    }

    /// <summary>Whether a midnight has passed since the time. A text that is no time lies long ago.</summary>
    public static bool IsOverNextDay(string? time) =>
        TimeText.Read(time) is not { } then || GameTime.LocalNow.Date > then.Date;

    /// <summary>Whether a midnight has passed since the time, but not yet two whole days.</summary>
    public static bool IsOverNext1Day(string? time) =>
        IsOverNextDay(time) && GameTime.LocalNow - TimeText.Read(time) < LongestSigninGap;

    public static string GetTimeNow() => TimeText.Write(GameTime.LocalNow);

    public static void SaveLocalData() => Preferences.SetString(PlayerDataSaveKey, RecordText.Write(Record));

    /// <summary>
    /// Starts an upload, unless this run never learned what the cloud holds: it might be far better progress than ours.
    /// A run that may still learn it asks again, and uploads once it knows.
    /// </summary>
    public static void SaveCloudData()
    {
        var state = Current.Value;
        if (state.IsCloudKnown)
            _ = Upload(RecordText.Write(Record));
        else if (state.MayAskAgain)
            AskAgain(state);
    }

    public static void SaveData()
    {
        SaveLocalData();
        SaveCloudData();
    }

    public static void SaveLifeData(LifeData data)
    {
        Record.lifeData = data;
        SaveData();
    }

    /// <param name="force">Whether the level may also go down.</param>
    public static void SetLastLevel(int idx, bool force = false)
    {
        if (idx <= 0 || playerData is not { } record || (idx <= record.LastLevel && !force))
            return;
        record.LastLevel = idx;
        SaveData();
    }

    public static int GetLastLevel() =>
        PublishManager.instance.IsGM ? PlayerData.LevelCount : playerData?.LastLevel ?? 1;

    /// <returns>Null when the cloud cannot be asked, or does not answer in time.</returns>
    private static async Task<string?> AskCloudInTime()
    {
        try
        {
            return await AskCloud().WaitAsync(LongestCloudLoad, GameTime.Clock);
        }
        catch (Exception failure)
        {
            Log.Error($"[DataManager]云存档加载失败：{failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Once a login that came too late for the load has succeeded, asks the cloud again, and lets the saves go there
    /// if the start-up would have played on the local record. If it would have taken the cloud's, that stays
    /// untouched: the next start takes it, and keeps this run's record as a backup.
    /// </summary>
    private static async void CatchUpAfterLogin(State state)
    {
        await Cloud.LoggedIn;
        if (Current.Value != state)
            return;
        Log.Info("[DataManager] The login has ended after the load; asking the cloud again");
        state.MayAskAgain = true;
        AskAgain(state);
    }

    /// <summary>One question at a time; one that fails leaves the next save to ask again.</summary>
    private static async void AskAgain(State state)
    {
        state.MayAskAgain = false;
        if (await AskCloudInTime() is not { } cloudText)
        {
            state.MayAskAgain = Current.Value == state;
            return;
        }
        if (Current.Value != state)
            return;

        var localText = RecordText.Write(Record);
        if (!RecordChoice.MayReplace(cloudText, localText))
        {
            Log.Warning("[DataManager] The cloud holds a record that this installation has never seen, so this run" +
                " saves only on this computer; the next start chooses again.");
            return;
        }
        state.IsCloudKnown = true;
        if (cloudText != localText)
            SaveCloudData();
    }

    private static async Task<string> AskCloud()
    {
        await Cloud.EnsureInitialized();
        await Cloud.RestoreSave();
        if (await Cloud.CheckSaveExist(PlayerDataSaveKey))
        {
            Log.Info("[DataManager]加载云存档");
            if (await Cloud.DownloadSaveJson(PlayerDataSaveKey) is { Length: > 0 } text)
                return text;
        }

        // The calls above also answer "nothing" when they are refused, and that must not pass for an empty cloud.
        return await Cloud.FindSaveJson(PlayerDataSaveKey) ?? "";
    }

    private static async Task Upload(string text)
    {
        try
        {
            await Cloud.UploadSaveJson(text, PlayerDataSaveKey);
        }
        catch (Exception failure)
        {
            // Only the cloud is known to have failed here. The preferences say for themselves when the disk fails.
            Log.Error($"[DataManager] Saving the record in the cloud failed: {failure.Message}");
        }
    }

    private static void NoteSending(string saveKey, string text)
    {
        if (saveKey == PlayerDataSaveKey)
            CloudLedger.NoteSending(text);
    }

    private static void NoteRefused(string saveKey, string text)
    {
        if (saveKey == PlayerDataSaveKey)
            CloudLedger.NoteRefused(text);
    }

    private static void NoteUpload(string saveKey, string text)
    {
        if (saveKey == PlayerDataSaveKey)
            CloudLedger.NoteArrived(text);
    }

    private sealed class State
    {
        public PlayerData? Record;
        public bool IsLoaded;
        public bool IsCloudKnown;

        /// <summary>Whether a login came after the load, and no question since has had an answer.</summary>
        public bool MayAskAgain;
    }
}
