using System.Text.Json.Serialization;

namespace Lumavex.Content;

/// <summary>How the game's own settings are read, worked out when it is built.</summary>
[JsonSerializable(typeof(Edition))]
internal sealed partial class ContentJson : JsonSerializerContext;
