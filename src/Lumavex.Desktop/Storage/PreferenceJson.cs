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
            var values = new Dictionary<string, object>();
            return ReadEntries(File.ReadAllBytes(path), values) ? values : null;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return null;
        }
    }

    /// <summary>
    /// The entries of a damaged file that are there in full, up to the damage: a text with both of its quotes, a
    /// number with something after it. Entries of any other kind are passed over.
    /// </summary>
    public static Dictionary<string, object> ReadWhole(string path)
    {
        var values = new Dictionary<string, object>();
        try
        {
            ReadEntries(File.ReadAllBytes(path), values, isRescue: true);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            // Nothing can be read, so nothing is kept.
        }
        return values;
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

    /// <returns>Whether the content is a sound file, all of which is now in the values.</returns>
    /// <param name="isRescue">
    /// Whether to go on past entries of the wrong kind. The content is then read as if more might follow, since a
    /// number at the very end of a file that was cut may have lost its last digits.
    /// </param>
    private static bool ReadEntries(ReadOnlySpan<byte> content, Dictionary<string, object> values, bool isRescue = false)
    {
        // A file saved by hand in some editors begins with a byte order mark.
        var json = new Utf8JsonReader(content[(content.StartsWith("\uFEFF"u8) ? 3 : 0)..], !isRescue, state: default);
        try
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
                return false;
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var name = json.GetString()!;
                if (!json.Read())
                    return false;
                if (ReadValue(ref json) is { } value)
                    values[name] = value;
                else if (!isRescue || !json.TrySkip())
                    return false;
            }
            return json.TokenType == JsonTokenType.EndObject && !json.Read();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // The second is how the reader refuses a name that is not valid Unicode.
            return false;
        }
    }

    private static object? ReadValue(ref Utf8JsonReader json)
    {
        if (json.TokenType == JsonTokenType.String)
        {
            try
            {
                return json.GetString();
            }
            catch (InvalidOperationException)
            {
                // A text that is not valid Unicode.
                return null;
            }
        }
        if (json.TokenType == JsonTokenType.Number && json.TryGetDouble(out var number) && double.IsFinite(number))
            return number;
        return null;
    }
}
