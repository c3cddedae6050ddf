namespace Lumavex.Desktop.Logging;

/// <summary>Writes the log to the console and to a file.</summary>
internal sealed class GameLog(RollingFile file) : ILogSink
{
    public void Write(LogLevel level, string message, Exception? failure)
    {
        var line = $"{level}: {message}";
        file.Append(line);
        try
        {
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        }
        catch (IOException)
        {
            // The terminal has gone, or the output was sent to a full disk.
        }
    }
}
