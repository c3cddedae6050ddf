using System.Globalization;

namespace Lumavex.Desktop.Logging;

/// <summary>A file of dated entries that, when full, replaces its one predecessor. Safe from any thread.</summary>
internal sealed class RollingFile(string path, long byteLimit = BoundedFile.DefaultLimit)
{
    private readonly Lock _gate = new();

    public string Path => path;

    public void Append(string entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n");
        lock (_gate)
        {
            try
            {
                BoundedFile.Append(path, line, byteLimit);
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                // There is nowhere left to report this, and a full disk must not stop the game.
            }
        }
    }
}
