using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Lumavex.Game;

/// <summary>Turns a record into its compact JSON text and back.</summary>
/// <remarks>Written by hand, because reading has to rescue what it can from a damaged record.</remarks>
public static class RecordText
{
    // Beyond anything that play can reach, and far enough from overflow that a reward can still be added.
    private const int LargestCount = 1_000_000;

    public static string Write(PlayerData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(record.LastLevel), record.LastLevel);
            WriteLife(json, record.lifeData);
            json.WriteNumber(nameof(record.SigninDays), record.SigninDays);
            json.WriteString(nameof(record.LasSiginTime), record.LasSiginTime);
            json.WriteNumber(nameof(record.EndlessAdCount), record.EndlessAdCount);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Null unless the text is a JSON object with a level number. Any other part that is missing takes its default, and
    /// a number out of range takes the nearest one within it.
    /// </summary>
    public static PlayerData? Read(string text) => Read(text, out _);

    /// <param name="isWhole">Whether the record says all that the text does, with nothing guessed or dropped.</param>
    public static PlayerData? Read(string text, out bool isWhole)
    {
        isWhole = false;
        try
        {
            var json = JsonElement.Parse(text);
            if (json.Member(nameof(PlayerData.LastLevel)).ValueKind != JsonValueKind.Number)
                return null;
            var record = ReadRecord(json);
            isWhole = JsonElement.DeepEquals(json, JsonElement.Parse(Write(record)));
            return record;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            // The last two are how the reader rejects text that is not valid Unicode.
            return null;
        }
    }

    private static void WriteLife(Utf8JsonWriter json, LifeData life)
    {
        json.WriteStartObject(nameof(PlayerData.lifeData));
        json.WriteNumber(nameof(life.Stamina), life.Stamina);
        json.WriteStartArray(nameof(life.Lifes));
        foreach (var hearts in life.Lifes)
            json.WriteNumberValue(hearts);
        json.WriteEndArray();
        json.WriteNumber(nameof(life.RestartCount), life.RestartCount);
        json.WriteNumber(nameof(life.Stamina5TipsCount), life.Stamina5TipsCount);
        json.WriteEndObject();
    }

    private static PlayerData ReadRecord(JsonElement json)
    {
        var record = new PlayerData { lifeData = ReadLife(json.Member(nameof(PlayerData.lifeData))) };
        json.Member(nameof(record.LastLevel)).ReadInto(ref record.LastLevel, min: 1, max: PlayerData.LevelCount);
        json.Member(nameof(record.SigninDays)).ReadInto(ref record.SigninDays, min: 1);
        json.Member(nameof(record.EndlessAdCount)).ReadInto(ref record.EndlessAdCount);
        if (json.Member(nameof(record.LasSiginTime)) is { ValueKind: JsonValueKind.String } time)
            record.LasSiginTime = time.GetString()!;
        return record;
    }

    private static LifeData ReadLife(JsonElement json)
    {
        var life = new LifeData();
        json.Member(nameof(life.Stamina)).ReadInto(ref life.Stamina);
        json.Member(nameof(life.RestartCount)).ReadInto(ref life.RestartCount);
        json.Member(nameof(life.Stamina5TipsCount)).ReadInto(ref life.Stamina5TipsCount);
        if (json.Member(nameof(life.Lifes)) is { ValueKind: JsonValueKind.Array } levels)
        {
            foreach (var (index, hearts) in levels.EnumerateArray().Take(PlayerData.LevelCount).Index())
                hearts.ReadInto(ref CollectionsMarshal.AsSpan(life.Lifes)[index]);
        }
        return life;
    }

    private static JsonElement Member(this JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    private static void ReadInto(this JsonElement json, ref int value, int min = 0, int max = LargestCount)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var number))
            value = (int)Math.Clamp(number, min, max);
    }
}
