using System.Diagnostics.CodeAnalysis;

namespace Orvane.Publishing.Xiaomi;

/// <summary>The account that a Xiaomi login reports. Only <see cref="uid"/> may be logged.</summary>
public sealed class MiAccountInfo
{
    public long uid;
    public string? sessionId;
    public string? nikename;

    [return: NotNullIfNotNull(nameof(parms))]
    public static MiAccountInfo? parse(JavaObjectRef? parms) => parms is null ? null : new()
    {
        uid = parms.Get<long>("uid"),
        sessionId = parms.Get<string?>("sessionId"),
        nikename = parms.Get<string?>("nikename"),
    };
}
