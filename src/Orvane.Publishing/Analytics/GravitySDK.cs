using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

/// <summary>The way to Gravity analytics.</summary>
public sealed partial class GravitySDK : Singleton<GravitySDK>
{
    private static IGravityAnalytics Gravity => Application.Services.Get<IGravityAnalytics>();

    /// <summary>Reports one ad impression.</summary>
    public void AdEvent(
        string unionType, string placementId, string sourceId, string adType, string adnType, float ecpm)
    {
        Log.Info($"[Pub_Gravity] Track AdEvent placementId:{placementId} sourceId:{sourceId} adType:{adType}" +
            $" adnType:{adnType} ecpm:{ecpm}");
        Gravity.TrackNativeAppAdShow(unionType, placementId, sourceId, adType, adnType, ecpm);
    }

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        Log.Info($"[Pub_Gravity] Track eventName:{eventName} properties:{string.Concat(properties?.ToArray() ?? [])}");
        Gravity.Track(eventName, properties);
    }

    public void UserSet(IReadOnlyDictionary<string, object> properties) => Gravity.UserSet(properties);

    public void UserSetOnce(IReadOnlyDictionary<string, object> properties) => Gravity.UserSetOnce(properties);

    public void UserAdd(IReadOnlyDictionary<string, object> properties) => Gravity.UserAdd(properties);
}
