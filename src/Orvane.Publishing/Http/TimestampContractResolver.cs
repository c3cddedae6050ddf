using System.Globalization;
using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;
using Type = System.Type;

namespace Orvane.Publishing;

/// <summary>Has members of the type <see cref="Timestamp"/> read and written as date texts.</summary>
public sealed class TimestampContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.PropertyType == typeof(Timestamp))
            property.Converter = new TimestampConverter();
        return property;
    }

    /// <summary>A text with a zone or offset gives that instant; one without is taken as UTC.</summary>
    public sealed class TimestampConverter : DateTimeConverterBase
    {
        // The reader has often turned the text into a date before we get to see it.
        public override object? ReadJson(
            JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) => reader.Value switch
            {
                null => null,
                DateTimeOffset instant => instant.ToTimestamp(),
                DateTime { Kind: DateTimeKind.Local } local => local.ToUniversalTime().ToTimestamp(),
                DateTime clock => DateTime.SpecifyKind(clock, DateTimeKind.Utc).ToTimestamp(),
                var other => Parse($"{other}".Trim('"')),
            };

        // A timestamp's text form is JSON already, quotes and all.
        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.ToString()?.Trim('"'));

        private static Timestamp Parse(string text)
        {
            try
            {
                // Only this parser keeps the nanoseconds.
                return Timestamp.Parser.ParseJson(JsonConvert.ToString(text));
            }
            catch (InvalidProtocolBufferException)
            {
                return DateTimeOffset.Parse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeUniversal)
                    .ToTimestamp();
            }
        }
    }
}
