using System.Runtime.CompilerServices;
using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>What the listeners of all ad kinds do: log each callback and report each impression's revenue.</summary>
/// <param name="gravityType">The kind's name in Gravity's ad event.</param>
/// <param name="trackType">The kind's name in our own event and user properties.</param>
public abstract class AdListener(string gravityType, string trackType) : IAdListener
{
    public void OnAdError(IAd ad, string error) => NoteError(ad, error);

    public void OnAdLoad(IAd ad) => Note(ad);

    public virtual void OnAdShow(IAd ad)
    {
        Note(ad);
        Log.Info($"SigmobEnginePlugin -- getAdInfo  ---- {ad.Info.jsonString}");
        ReportRevenue(ad);
    }

    public void OnAdClick(IAd ad) => Note(ad);

    public virtual void OnAdClose(IAd ad) => Note(ad);

    protected static void Note(IAd ad, string detail = "", [CallerMemberName] string callback = "") =>
        Log.Info($"SigmobEnginePlugin -- {callback}  ---- {ad.PlacementId}{detail}");

    protected static void NoteError(IAd ad, string error, [CallerMemberName] string callback = "") =>
        Log.Warning($"SigmobEnginePlugin -- {callback}  ---- {ad.PlacementId}, error -- {error}");

    protected void ReportRevenue(IAd ad)
    {
        var info = ad.Info;
        var ecpm = info.eCPM / 100.0;
        var sourceId = info.networkId.ToString();

        GravitySDK.Instance.AdEvent("self", ad.PlacementId, sourceId, gravityType, info.networkName, (float)ecpm);
        PubDataTrack.Instance.SendTrackEvent("ADS_REVENUE", new Dictionary<string, object>
        {
            ["ecpm"] = ecpm,
            ["placementId"] = ad.PlacementId,
            ["sourceId"] = sourceId,
            ["adType"] = trackType,
            ["adnType"] = info.networkName,
        });
        PubDataTrack.Instance.UserAdd(new Dictionary<string, object>
        {
            ["totalEcpm"] = ecpm,
            ["totalIpu"] = 1,
            [trackType + "Ecpm"] = ecpm,
            [trackType + "Ipu"] = 1,
        });
    }
}
