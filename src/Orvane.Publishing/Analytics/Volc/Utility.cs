using System.Text.Json;

namespace Orvane.Publishing.Runtime.Volc;

/// <summary>Turns property maps into JSON and back. What cannot be converted gives null.</summary>
public static class Utility
{
    public static string? ToJson(IReadOnlyDictionary<string, object> properties)
    {
        try
        {
            return JsonSerializer.Serialize(properties);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Gives texts, booleans and numbers as such, and anything else as a <see cref="JsonElement"/>.</summary>
    public static Dictionary<string, object>? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)
                ?.ToDictionary(entry => entry.Key, entry => Unwrap(entry.Value));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object Unwrap(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.Number when value.TryGetInt32(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        _ => value,
    };
}
