namespace Orvane.Publishing;

/// <summary>Reads the raw data file that a build may ship beside the program.</summary>
public sealed class JsonLocal : Singleton<JsonLocal>
{
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "Data", "enginedata.json");

    /// <summary>The empty text when the build has no such file.</summary>
    public string ReadJson()
    {
        Log.Info($"[JsonLocal] data json path: {FilePath}");
        if (!File.Exists(FilePath))
        {
            Log.Info("[JsonLocal] json does not exist!");
            return "";
        }

        var text = File.ReadAllText(FilePath);
        Log.Info("[JsonLocal] read json success");
        Log.Info($"File content: {text}");
        return text;
    }
}
