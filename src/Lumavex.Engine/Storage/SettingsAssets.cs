using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lumavex.Engine;

/// <summary>The build's settings, each a JSON text under a name.</summary>
public interface ISettingsSource
{
    /// <summary>Null when the build has no such settings.</summary>
    /// <exception cref="SettingsException">They exist but cannot be read.</exception>
    string? Read(string name);
}

/// <summary>Settings given in code.</summary>
public sealed class MemorySettingsSource : Dictionary<string, string>, ISettingsSource
{
    public string? Read(string name) => this.GetValueOrDefault(name);
}

/// <summary>Settings that cannot be used; the message says which and why.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Reads settings into the public fields and properties of a class.</summary>
/// <remarks>
/// The classes are described by source-generated contexts, as reading them by reflection costs a start more time than
/// anything else that it waits for.
/// </remarks>
public static class SettingsAssets
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    // Options keep what they have worked out about each type, so every context gets one set for the run's life.
    private static readonly ConditionalWeakTable<IJsonTypeInfoResolver, JsonSerializerOptions> OptionsOf = [];

    /// <summary>Reads the current run's settings afresh; null when the build has none of that name.</summary>
    /// <param name="types">A context that describes <typeparamref name="T"/>.</param>
    public static T? Load<T>(string name, IJsonTypeInfoResolver types) where T : class =>
        Run.Current.Host.Settings.Load<T>(name, types);

    /// <param name="types">A context that describes <typeparamref name="T"/>.</param>
    /// <exception cref="SettingsException">The text does not describe a <typeparamref name="T"/>.</exception>
    public static T? Load<T>(this ISettingsSource source, string name, IJsonTypeInfoResolver types) where T : class
    {
        try
        {
            if (source.Read(name) is not { } text)
                return null;
            var options = OptionsOf.GetValue(types, static types => new(Options) { TypeInfoResolver = types });
            return JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException failure)
        {
            throw new SettingsException(
                $"{name}.json is not valid at line {failure.LineNumber + 1} ({failure.Path})", failure);
        }
    }
}
