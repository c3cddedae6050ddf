using Orvane.Publishing.Runtime.DataTracking;

namespace Orvane.Publishing;

/// <summary>Reports what the impressions of one kind of ad earned, whichever network served them.</summary>
/// <param name="gravityType">The kind's name in Gravity's ad event.</param>
/// <param name="trackType">The kind's name in our own event and user properties.</param>
public sealed class AdRevenue(string gravityType, string trackType)
{
    public static readonly AdRevenue Reward = new("reward", "reward");

    // Reports already gathered use this spelling.
    public static readonly AdRevenue Interstitial = new("interstitial", "intersititial");

    public static readonly AdRevenue Banner = new("banner", "banner");

    /// <param name="ecpm">Reported in the precision that it is given in.</param>
    /// <param name="scene">Left out of the event when null.</param>
    public void Report<T>(T ecpm, string placementId, string sourceId, string adnType, string? scene = null)
        where T : struct, IFloatingPoint<T>
    {
        // The listeners call this on the network's thread, where nothing would report a failure.
        try
        {
            GravitySDK.Instance.AdEvent(
                "self", placementId, sourceId, gravityType, adnType, float.CreateSaturating(ecpm));
        }
        catch (Exception failure)
        {
            Log.Warning($"[Pub_Gravity] AdEvent Exception :{failure.Message}");
        }

        Dictionary<string, object> properties = scene is null ? [] : new() { ["scene"] = scene };
        properties["ecpm"] = ecpm;
        properties["placementId"] = placementId;
        properties["sourceId"] = sourceId;
        properties["adType"] = trackType;
        properties["adnType"] = adnType;
        PubDataTrack.Instance.SendTrackEvent("ADS_REVENUE", properties);

        PubDataTrack.Instance.UserAdd(new Dictionary<string, object>
        {
            ["totalEcpm"] = ecpm,
            ["totalIpu"] = 1,
            [trackType + "Ecpm"] = ecpm,
            [trackType + "Ipu"] = 1,
        });
    }
}
