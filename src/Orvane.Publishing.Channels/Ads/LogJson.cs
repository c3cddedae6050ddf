using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Publishing.Channels;

/// <summary>Renders what an SDK reported as one readable line of JSON.</summary>
internal static class LogJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Of(object? value) => JsonSerializer.Serialize(value, Options);
}
