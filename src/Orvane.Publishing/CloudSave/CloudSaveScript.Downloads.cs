using System.Text;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

public sealed partial class CloudSaveScript
{
    /// <summary>The save's text; empty when the service refuses.</summary>
    public async Task<string> DownloadSaveJson(string saveKey)
    {
        await EnsureInitialized();
        try
        {
            return Encoding.ASCII.GetString(await Download(saveKey, "json", "saveJson"));
        }
        catch (CloudFileException)
        {
            return "";
        }
    }

    public async Task DownloadSaveFile(string filePath, string saveKey)
    {
        await EnsureInitialized();
        var content = await Download(saveKey, "file", "saveFile");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        AtomicFile.Write(filePath, content);
        Log.Info($"[CloudSave] Saved {content.Length} bytes to file: {filePath}");
    }

    /// <summary>Whether the file whose id is stored for the key can be loaded.</summary>
    public async Task<bool> CheckSaveExist(string saveKey)
    {
        await EnsureInitialized();
        var id = Preferences.GetString(HalvexCloudSave + saveKey);
        if (id.Length == 0)
            return false;
        try
        {
            await Download(saveKey, "file", "saveFile");
            return true;
        }
        catch (CloudFileException failure) when (MeansNoSuchFile(failure))
        {
            Log.Error($"[CloudSave] No Save, Could Create New Save!!! id {id}, message: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// The save's text, or null when the cloud is certain to hold none. Unlike the other questions, this one never
    /// takes a refusal for an answer: it fails.
    /// </summary>
    public async Task<string?> FindSaveJson(string saveKey)
    {
        await EnsureInitialized();
        string? text = null;
        await OnFileNamed(HalvexCloudSave + saveKey, async id => text = Encoding.ASCII.GetString(await Files.Load(id)));
        return text;
    }

    private static async Task<byte[]> Download(string saveKey, string kind, string subject)
    {
        var id = Preferences.GetString(HalvexCloudSave + saveKey);
        if (id.Length == 0)
            Log.Info($"[CloudSave] SaveId is empty, upload {subject} firstly");
        try
        {
            var content = await Files.Load(id);
            Log.Info($"[CloudSave] Download {kind} from Halvex successfully, saveId is {id}");
            return content;
        }
        catch (CloudFileException failure)
        {
            Log.Error($"[CloudSave] failed to load {kind}, id {id}, {Describe(failure)}");
            throw;
        }
    }
}
