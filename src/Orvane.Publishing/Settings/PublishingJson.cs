using System.Text.Json.Serialization;

namespace Orvane.Publishing;

/// <summary>How the publishing settings are read, worked out when the library is built.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PublishSettings))]
[JsonSerializable(typeof(PlatformAdsSettings))]
public sealed partial class PublishingJson : JsonSerializerContext;
