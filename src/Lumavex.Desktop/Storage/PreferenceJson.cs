using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lumavex.Desktop.Storage;

/// <summary>The format of the preference file: one flat object of texts and numbers.</summary>
internal static class PreferenceJson
{
    private static readonly JsonWriterOptions Readable = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Null when the file cannot be read or holds anything else.</summary>
    public static Dictionary<string, object>? Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            using var document = JsonDocument.Parse(file);
            Dictionary<string, object> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.TryGetDouble(out var number) && double.IsFinite(number))
                    values[entry.Name] = number;
                else
                    return null;
            }
            return values;
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException || failure.IsFileFailure())
        {
            return null;
        }
    }

    public static ReadOnlySpan<byte> Write(IReadOnlyDictionary<string, object> values)
    {
        var content = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(content, Readable);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is double number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
        json.Flush();
        return content.WrittenSpan;
    }
}
