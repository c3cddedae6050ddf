/*
 * Collects log entries in a concurrent queue, so threads may write while another reads. Each list
 * is built anew when its property is read, so one already held does not grow.
 */
using System.Collections.Concurrent;

namespace Lumavex.Headless;

/// <summary>Keeps every log line for inspection.</summary>
public sealed class RecordedLog : ILogSink
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message, Exception? Failure)> _entries = new();

    /// <summary>The messages of every level, in order.</summary>
    public IReadOnlyList<string> Lines => [.. _entries.Select(entry => entry.Message)];

    public IReadOnlyList<string> Warnings => At(LogLevel.Warning);

    public IReadOnlyList<string> Errors => At(LogLevel.Error);

    /// <summary>
    /// OfType drops the null failures, so positions here do not match those in Lines.
    /// </summary>
    public IReadOnlyList<Exception> Exceptions => [.. _entries.Select(entry => entry.Failure).OfType<Exception>()];

    public void Write(LogLevel level, string message, Exception? failure) =>
        _entries.Enqueue((level, message, failure));

    public void Clear() => _entries.Clear();

    private List<string> At(LogLevel level) =>
        [.. _entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];
}
