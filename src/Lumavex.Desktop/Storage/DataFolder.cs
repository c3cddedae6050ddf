namespace Lumavex.Desktop.Storage;

/// <summary>The folder of the player's progress and logs, held against other copies of the game.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system releases the lock with the process, so a killed game leaves no stale one.
    private readonly FileStream _lock;

    private DataFolder(string root)
    {
        Root = Directory.CreateDirectory(root).FullName;
        _lock = new FileStream(Path.Combine(Root, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

        // An old lock file can be opened in a folder where nothing new can be made.
        File.Create(Path.Combine(Root, ".probe"), 0, FileOptions.DeleteOnClose).Dispose();
    }

    public string Root { get; }

    public string PreferenceFile => Path.Combine(Root, "preferences.json");

    public string Logs => Path.Combine(Root, "logs");

    public string LogFile => Path.Combine(Logs, "lumavex.log");

    public string CrashLog => Path.Combine(Logs, "crash.log");

    /// <exception cref="CannotRunException">The folder is in use or cannot be written.</exception>
    public static DataFolder Open(string root)
    {
        try
        {
            return new DataFolder(root);
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            throw new CannotRunException(
                $"Lumavex is already running on the data folder {root}; close it, or name another with --data-dir.");
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new CannotRunException(
                $"The data folder {root} cannot be written; make it writable, or name another with --data-dir.");
        }
    }

    public void Dispose() => _lock.Dispose();

    // A sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static bool IsHeldByAnother(IOException failure) => failure.HResult
        == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
