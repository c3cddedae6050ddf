using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

/// <summary>Signs the device in to the online services and keeps one cloud file per save key.</summary>
/// <remarks>Main thread only.</remarks>
public sealed partial class CloudSaveScript : Singleton<CloudSaveScript>
{
    public const string HalvexUserIdKey = "HalvexExternalUserID";

    /// <summary>Before a save key, it names both the cloud file and the preference that holds the file's id.</summary>
    public const string HalvexCloudSave = "HalvexCloudSaveID";

    private static readonly TimeSpan LongestLoginWait = TimeSpan.FromSeconds(5);

    private readonly TaskCompletionSource _loggedIn = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string PersonaId { get; private set; } = "";

    public bool isInitialized { get; set; }

    /// <summary>The latest login, running or ended; null before the first.</summary>
    public Task? initializationTask { get; private set; }

    /// <summary>Completes when a login first succeeds, however long that takes; it never fails.</summary>
    public Task LoggedIn => _loggedIn.Task;

    private static IAccountService Accounts => Application.Services.Get<IAccountService>();

    private static ICloudFileService Files => Application.Services.Get<ICloudFileService>();

    /// <summary>Signs in, unless that has succeeded already.</summary>
    /// <param name="userId">Counts only on a device's first start; empty stands for the device itself.</param>
    public async Task HalvexLogin(string userId)
    {
        if (isInitialized)
            return;
        await (initializationTask = InitializeHalvex(userId));
        isInitialized = true;
        _loggedIn.TrySetResult();
    }

    public async Task InitializeHalvex(string userId)
    {
        try
        {
            await Accounts.Initialize();
            var isFirstStart = !Preferences.Has(HalvexUserIdKey);
            var id = isFirstStart ? ChooseUserId(userId) : StoredUserId();
            Log.Info($"[CloudSave] Halvex ExternalLogin Actually UserId : {id}");
            await Accounts.ExternalLogin(id);
            await Files.Initialize();
            await GetPersonaId();
            if (isFirstStart && id == Application.DeviceId)
                await RestoreSave();
            PubDataTrack.Instance.UserSet(new Dictionary<string, object> { ["HALVEX_USER_ID"] = id });
        }
        catch (Exception failure)
        {
            ToastNotification.Show("网络未连接，请检查后重试！");
            Log.Error($"[Toast] {failure}");
            throw;
        }
    }

    public async Task GetPersonaId()
    {
        PersonaId = await Accounts.ListPersonas() is [var first, ..]
            ? first
            : await Accounts.CreatePersona("", "default", "");
        Log.Info($"[CloudSave] Halvex Login use personaId :{PersonaId}");
    }

    /// <summary>Waits for the login, and fails as it failed.</summary>
    /// <exception cref="TimeoutException">It did not end within five seconds.</exception>
    public async Task EnsureInitialized()
    {
        if (isInitialized)
            return;

        var deadline = GameTime.RealTime + LongestLoginWait.TotalSeconds;
        while (initializationTask is null && GameTime.RealTime < deadline)
            await Wait.NextFrame;
        if (initializationTask is null)
            throw new TimeoutException("The online login was never started.");

        Log.Info("[CloudSave] Halvex Login Try to execute initializationTask");
        var timeLeft = TimeSpan.FromSeconds(Math.Max(0, deadline - GameTime.RealTime));
        await initializationTask.WaitAsync(timeLeft, GameTime.Clock);
    }

    public void ResetInitialized() => isInitialized = false;

    private static string StoredUserId()
    {
        var id = Preferences.GetString(HalvexUserIdKey);
        Log.Info($"[CloudSave] Halvex Login Use Existing UserId : {id}");
        return id;
    }

    private static string ChooseUserId(string id)
    {
        if (id.Length == 0)
        {
            id = Application.DeviceId;
            Log.Info($"[CloudSave] Halvex Login Use DeviceUniqueIdentifier : {id}");
        }
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString();
            Log.Info($"[CloudSave] Halvex Login Create New Guid : {id}");
        }
        Preferences.SetString(HalvexUserIdKey, id);
        return id;
    }

    /// <summary>The end of a log line about a refusal.</summary>
    private static string Describe(CloudFileException failure) =>
        $"{(failure is CloudClientException ? "clientEx" : "serverEx")}: {failure}";

    private static bool MeansNoSuchFile(CloudFileException failure) =>
        failure is CloudClientException
        && (failure.Message.Contains("code: 3", StringComparison.Ordinal)
            || failure.Message.Contains("code: 5", StringComparison.Ordinal));
}
