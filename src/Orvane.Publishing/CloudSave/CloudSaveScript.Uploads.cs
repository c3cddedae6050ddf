using System.Text;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

public sealed partial class CloudSaveScript
{
    private const int Retries = 3;

    private readonly Dictionary<string, UploadLane> _lanes = [];

    /// <summary>Raised with the save key and the text before each attempt to send it.</summary>
    public event Action<string, string>? JsonSending;

    /// <summary>Raised with the save key and the text when the service is sure an attempt changed nothing.</summary>
    public event Action<string, string>? JsonRefused;

    /// <summary>Raised with the save key and the text once a text has reached the cloud.</summary>
    public event Action<string, string>? JsonUploaded;

    /// <summary>In seconds of game time.</summary>
    public float DebounceTime { get; private set; } = 1.5f;

    /// <summary>Shared by all uploads, and refilled only by one that succeeds.</summary>
    public int retryCount { get; private set; } = Retries;

    public void SetDebounceTime(float time) => DebounceTime = Math.Max(time, 0);

    /// <summary>
    /// Sends a text, unless the key had an upload a moment ago. In that case it completes at once, and the last text
    /// held back in this way is sent when the window ends.
    /// </summary>
    public Task UploadSaveJson(string body, string saveKey) =>
        Debounce(saveKey, () => PerformUploadSaveJson(body, saveKey), nameof(UploadSaveJson));

    /// <summary>Like <see cref="UploadSaveJson"/>, and within the same window, for a local file's bytes.</summary>
    public Task UploadSaveFile(string filePath, string saveKey) =>
        Debounce(saveKey, () => PerformUploadSaveFile(filePath, saveKey), nameof(UploadSaveFile));

    public Task PerformUploadSaveJson(string body, string saveKey) => LaneOf(saveKey).Enqueue(async () =>
    {
        await EnsureInitialized();
        await SendWithRetries(HalvexCloudSave + saveKey, Encoding.ASCII.GetBytes(body), "json", (saveKey, body));
        JsonUploaded?.Invoke(saveKey, body);
    });

    public Task PerformUploadSaveFile(string filePath, string saveKey) => LaneOf(saveKey).Enqueue(async () =>
    {
        await EnsureInitialized();
        if (!File.Exists(filePath))
        {
            Log.Info("[CloudSave] Save file path is invalid.");
            throw new FileNotFoundException("The file to upload does not exist.", filePath);
        }
        var content = File.ReadAllBytes(filePath);
        Log.Info($"[CloudSave] Read {content.Length} bytes from file.");
        await SendWithRetries(HalvexCloudSave + saveKey, content, "file");
    });

    private static async Task Send(string name, byte[] content, string kind)
    {
        if (await OnFileNamed(name, id => Files.Update(id, content)) is { } existing)
        {
            Log.Info($"[CloudSave] Update {kind} to Halvex successfully, saveId is {existing}");
            return;
        }
        var created = await Files.Create(name, content);
        Log.Info($"[CloudSave] Save {kind} to Halvex successfully, saveId is {created}");
        Preferences.SetString(name, created);
    }

    private UploadLane LaneOf(string saveKey) =>
        _lanes.TryGetValue(saveKey, out var lane) ? lane : _lanes[saveKey] = new UploadLane(saveKey);

    private Task Debounce(string saveKey, Func<Task> upload, string operation)
    {
        var lane = LaneOf(saveKey);
        if (lane.TryOpenWindow(DebounceTime))
            return upload();

        Log.Info($"[CloudSave] Debounce: {operation} call skipped for {saveKey}");
        lane.HoldBack(upload, DebounceTime);
        return Task.CompletedTask;
    }

    /// <param name="json">The save key and the text, for a text.</param>
    private async Task SendWithRetries(string name, byte[] content, string kind, (string Key, string Body)? json = null)
    {
        while (true)
        {
            try
            {
                if (json is (var key, var body))
                    JsonSending?.Invoke(key, body);
                await Send(name, content, kind);
                retryCount = Retries;
                return;
            }
            catch (CloudFileException failure)
            {
                Log.Error($"[CloudSave] failed to save {kind}, name {name}, {Describe(failure)}");
                if (failure.ChangedNothing && json is (var key, var body))
                    JsonRefused?.Invoke(key, body);
                if (retryCount == 0)
                    throw;
                retryCount--;
            }
        }
    }
}
