using System.Globalization;
using System.Runtime.CompilerServices;

namespace Lumavex.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. Called from any thread.</summary>
public interface ILogSink
{
    /// <param name="failure">The exception behind the line, if any; its text is already in the message.</param>
    void Write(LogLevel level, string message, Exception? failure);
}

/// <summary>The log. Safe from any thread.</summary>
public static class Log
{
    private static ILogSink? _sink;

    /// <summary>For a crash reporter. It outlives runs, so whoever subscribes must unsubscribe.</summary>
    public static event Action<Exception>? ExceptionLogged;

    public static bool IsInfoEnabled { get; private set; }

    /// <summary>A run does this for itself; a host calls it to log before its run starts.</summary>
    public static void Configure(ILogSink? sink, bool verbose) => (_sink, IsInfoEnabled) = (sink, verbose);

    public static void Info(string message)
    {
        if (IsInfoEnabled)
            _sink?.Write(LogLevel.Info, message, null);
    }

    /// <summary>While information lines are off, the interpolated values are not even evaluated.</summary>
    public static void Info(ref InfoText message)
    {
        if (message.IsWanted)
            Info(message.Finish());
    }

    public static void Warning(string message) => _sink?.Write(LogLevel.Warning, message, null);

    public static void Error(string message) => _sink?.Write(LogLevel.Error, message, null);

    public static void Exception(Exception failure, EngineObject? source = null)
    {
        _sink?.Write(LogLevel.Error, source is null ? failure.ToString() : $"{source}: {failure}", failure);
        ExceptionLogged?.Invoke(failure);
    }

    /// <summary>Builds an information line only when it will be written.</summary>
    [InterpolatedStringHandler]
    public ref struct InfoText
    {
        private DefaultInterpolatedStringHandler _text;

        public InfoText(int literalLength, int formattedCount, out bool isWanted)
        {
            IsWanted = isWanted = IsInfoEnabled;
            if (isWanted)
                _text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        internal bool IsWanted { get; }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        internal string Finish() => _text.ToStringAndClear();
    }
}
