using System.Globalization;
using Orvane.Publishing.Runtime.Volc;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.DataTracking;

/// <summary>The one entry for analytics: each report goes to every service. Safe from any thread.</summary>
/// <remarks>A report never throws. A service that fails is logged, and the others still get the report.</remarks>
public sealed class PubDataTrack : Singleton<PubDataTrack>
{
    /// <summary>Null in a build that does not use it.</summary>
    private static IThinkingData? ThinkingData =>
        PublishSettings.ThinkingDataAppId == "" ? null : Application.Services.Get<IThinkingData>();

    public void SendTrackEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) => Guard(
        nameof(SendTrackEvent),
        () => SendToUmeng(eventName, properties),
        () => VolcSDK.Instance.SendVolcEvent(eventName, properties is { Count: > 0 } ? properties : null),
        () => GravitySDK.Instance.ReportEvent(eventName, properties),
        () => ThinkingData?.Track(eventName, properties));

    public void UserSet(IReadOnlyDictionary<string, object>? properties) => Guard(
        nameof(UserSet),
        properties,
        static values => GravitySDK.Instance.UserSet(values),
        static values => ThinkingData?.UserSet(values),
        static values => VolcSDK.Instance.UserSet(values));

    public void UserSetOnce(IReadOnlyDictionary<string, object>? properties) => Guard(
        nameof(UserSetOnce),
        properties,
        static values => GravitySDK.Instance.UserSetOnce(values),
        static values => ThinkingData?.UserSetOnce(values),
        static values => VolcSDK.Instance.UserSetOnce(values));

    public void UserAdd(IReadOnlyDictionary<string, object>? properties) => Guard(
        nameof(UserAdd),
        properties,
        static values => GravitySDK.Instance.UserAdd(values),
        static values => ThinkingData?.UserAdd(values),
        static values => VolcSDK.Instance.UserAdd(values));

    /// <summary>Starts ThinkingData, if the build uses it, and ties its identity to Gravity's.</summary>
    public void HalvexTDInit(string accountId)
    {
        if (ThinkingData is not { } thinkingData)
            return;
        thinkingData.Start(new ThinkingDataConfig(EnableLog: true, IsDebug: false, TimeZone: "Asia/Shanghai"));
        thinkingData.Login(accountId);
        Application.Services.Get<IGravityAnalytics>().BindThinkingData(accountId, thinkingData.DistinctId);
        thinkingData.EnableAutoTrack(AutoTrackEvents.AppStart | AutoTrackEvents.AppEnd | AutoTrackEvents.AppInstall);
    }

    private static void SendToUmeng(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        var umeng = Application.Services.Get<IUmengAnalytics>();
        var texts = properties?.ToDictionary(
            entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        if (texts is not { Count: > 0 })
            umeng.Event(eventName);
        else if (texts.Count == 1 && texts.First() is var (key, value))
            umeng.Event(eventName, $"{key} {value}");
        else
            umeng.Event(eventName, texts);
    }

    /// <summary>Nothing is sent for no properties.</summary>
    private static void Guard(
        string operation,
        IReadOnlyDictionary<string, object>? properties,
        params ReadOnlySpan<Action<IReadOnlyDictionary<string, object>>> reports)
    {
        if (properties is not { Count: > 0 })
            return;
        foreach (var report in reports)
            Guard(operation, () => report(properties));
    }

    private static void Guard(string operation, params ReadOnlySpan<Action> reports)
    {
        foreach (var report in reports)
        {
            try
            {
                report();
            }
            catch (Exception failure)
            {
                Log.Warning($"[Pub_DataTrack] {operation} Exception :{failure.Message}");
            }
        }
    }
}
