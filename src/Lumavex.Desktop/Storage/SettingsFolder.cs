namespace Lumavex.Desktop.Storage;

/// <summary>The build's settings as JSON files. Each is read once, so the game gets what was checked.</summary>
internal sealed class SettingsFolder : ISettingsSource
{
    private readonly Dictionary<string, string> _texts = [];

    private SettingsFolder()
    {
    }

    /// <param name="check">Throws a <see cref="SettingsException"/> for settings that the game could not use.</param>
    /// <exception cref="CannotRunException">The folder or one of its files cannot be used.</exception>
    public static SettingsFolder Open(string path, Action<ISettingsSource> check)
    {
        try
        {
            var folder = new SettingsFolder();
            foreach (var file in Directory.GetFiles(path, "*.json"))
                folder._texts.Add(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
            check(folder);
            return folder;
        }
        catch (Exception failure) when (failure is SettingsException || failure.IsFileFailure())
        {
            var reason = failure is DirectoryNotFoundException ? "no such folder" : failure.Message.TrimEnd('.');
            throw new CannotRunException(
                $"The settings in {path} cannot be used: {reason}; correct that, or name others with --settings.");
        }
    }

    public string? Read(string name) => _texts.GetValueOrDefault(name);
}
