/*
 * Turns the text of a level file into a Level, or throws a LevelException that names the file and
 * the field. Parse deserialises with strict options, turns the serialiser's failures into that
 * exception, then has LevelRules check what JSON alone cannot. Points go through PointConverter,
 * which accepts just two finite numbers in an array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumavex.Content;

/// <summary>A level that cannot be used; the message names the file and the field.</summary>
public sealed class LevelException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Reads the text of a level file.</summary>
public static class LevelFile
{
    /// <summary>
    /// Unknown fields, repeated fields and unexpected nulls all fail here, so a typing slip is
    /// reported instead of ignored. Metadata may stand anywhere in its object.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowOutOfOrderMetadataProperties = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PointConverter() },
    };

    /// <summary>
    /// Pads to two digits: 7 gives level-07.json, and 100 gives level-100.json.
    /// </summary>
    public static string NameOf(int number) => $"level-{number:00}.json";

    /// <exception cref="LevelException">The text does not describe a level that can be built.</exception>
    public static Level Parse(int number, string text)
    {
        Level level;
        try
        {
            level = JsonSerializer.Deserialize<Level>(text, Options) ?? throw new JsonException("There is no level.");
        }
        catch (JsonException failure)
        {
            // The message is cut before its own path, as Fault already puts the path in front.
            throw Fault(number, failure.Path ?? "$", failure.Message.Split(" Path: ")[0], failure);
        }
        catch (NotSupportedException failure)
        {
            // The serialiser's way of saying that it cannot tell which piece to make. Only its text has the path.
            var path = failure.Message.Split(" Path: ")[^1].Split(" | ")[0];
            throw Fault(number, $"{path}.kind", "is missing", failure);
        }

        // With no faults, FirstOrDefault gives a tuple whose field is null, so the pattern fails
        // and the level is returned. Otherwise only the first fault is told.
        return LevelRules.FaultsOf(level).FirstOrDefault() is ({ } field, var problem)
            ? throw Fault(number, field, problem)
            : level with { Number = number };
    }

    /// <summary>
    /// Strips the root sign, so $.pieces[0].at reads pieces[0].at; a bare $ becomes "top level".
    /// </summary>
    private static LevelException Fault(int number, string field, string problem, Exception? cause = null) =>
        new($"{NameOf(number)}: {(field == "$" ? "top level" : field.TrimStart('$', '.'))}: {problem}", cause);

    private sealed class PointConverter : JsonConverter<Vector2>
    {
        /// <summary>
        /// Must end on the closing bracket, where the serialiser expects a converter to stop; [1]
        /// and [1, 2, 3] both throw.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.StartArray
            && TryReadNumber(ref reader, out var x) && TryReadNumber(ref reader, out var y)
            && reader.Read() && reader.TokenType == JsonTokenType.EndArray
                ? new Vector2(x, y)
                : throw new JsonException("A point is written [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Levels are written by hand.");

        private static bool TryReadNumber(ref Utf8JsonReader reader, out float number)
        {
            // NaN stands for anything that is not a number, so one finite test rejects that and
            // overflow alike.
            number = reader.Read() && reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : float.NaN;
            return float.IsFinite(number);
        }
    }
}
