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

    /// <exception cref="CannotRunException">The folder is in use, or cannot be made or written.</exception>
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
            throw new CannotRunException(WhyNot(root, failure) + ", or name another with --data-dir.");
        }
    }

    public void Dispose() => _lock.Dispose();

    private static string WhyNot(string root, Exception failure)
    {
        if (DiskRefusals.FileInTheWayOf(root) is { } file)
            return $"The data folder {root} cannot be made, as {file} is a file; move that file away";
        return DiskRefusals.Of(failure) switch
        {
            DiskRefusal.Full => $"The data folder {root} cannot be written, as its disk is full; delete some files on it",
            DiskRefusal.Denied => $"The data folder {root} cannot be written; make it writable",
            _ => $"The data folder {root} cannot be used ({DiskRefusals.Words(failure)}); mend that",
        };
    }

    // A sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static bool IsHeldByAnother(IOException failure) => failure.HResult
        == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
