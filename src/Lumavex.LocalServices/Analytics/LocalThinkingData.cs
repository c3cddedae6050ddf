/*
 * Writes ThinkingData's calls to the JSON lines file through LocalTracker, reading the mode from
 * the settings at each call, under one fixed visitor id.
 */
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for ThinkingData.</summary>
internal sealed class LocalThinkingData(JsonLinesFile file, LocalServicesSettings settings)
    : LocalTracker("thinkingData", file), IThinkingData
{
    public string DistinctId => "local-visitor";

    protected override ServiceMode Mode => settings.ThinkingData;

    public void Start(ThinkingDataConfig config) => Note(config);

    public void Login(string accountId) => Note(new { accountId });
}
