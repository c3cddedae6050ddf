using System.Collections.Concurrent;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumavex.LocalServices;

/// <summary>A log of one JSON object a line, bounded in size.</summary>
/// <param name="writeAtOnce">Writes inside each call instead of on a worker, for repeatable runs.</param>
internal sealed class JsonLinesFile(string path, TimeProvider clock, bool writeAtOnce)
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly ConcurrentQueue<Line> _pending = new();
    private readonly Lock _gate = new();
    private bool _hasWarned;

    /// <summary>Safe from any thread. The properties are read later, so they must not change any more.</summary>
    public void Append(string service, string call, string? name, object? properties)
    {
        _pending.Enqueue(new Line(clock.GetUtcNow(), service, call, name, properties));
        if (writeAtOnce)
            Flush();
        else
            ThreadPool.UnsafeQueueUserWorkItem(static file => file.Flush(), this, preferLocal: false);
    }

    public void Flush()
    {
        lock (_gate)
        {
            try
            {
                var text = new StringBuilder();
                while (_pending.TryDequeue(out var line))
                    text.Append(JsonSerializer.Serialize(line, Options)).Append('\n');
                if (text.Length > 0)
                    BoundedFile.Append(path, text.ToString());
            }
            catch (Exception failure)
            {
                // No report is worth ending the game for, and a full disk would fail on every one of them.
                if (!Interlocked.Exchange(ref _hasWarned, true))
                    Log.Warning($"Could not write {path}: {failure.Message}");
            }
        }
    }

    private sealed record Line(DateTimeOffset Time, string Service, string Call, string? Name, object? Properties);
}
