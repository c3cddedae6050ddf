using System.Text.Json.Serialization;

namespace Lumavex.LocalServices;

/// <summary>How the local services' settings are read, worked out when they are built.</summary>
[JsonSerializable(typeof(LocalServicesSettings))]
internal sealed partial class LocalServicesJson : JsonSerializerContext;
