namespace Lumavex.Desktop.Logging;

/// <summary>Writes the log to the console and to a file.</summary>
/// <remarks>The console may have gone; <see cref="StandardStreams"/> sees to it that this does not matter.</remarks>
internal sealed class GameLog(RollingFile file) : ILogSink
{
    public void Write(LogLevel level, string message, Exception? failure)
    {
        var line = $"{level}: {message}";
        file.Append(line);
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
    }
}
