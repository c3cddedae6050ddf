using System.Globalization;
using System.Runtime.CompilerServices;
using Orvane.Publishing.Runtime.Volc;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.DataTracking;

/// <summary>The one entry for analytics: each report goes to every service. Safe from any thread.</summary>
/// <remarks>A report never throws. A service that fails is logged, and those after it miss that report.</remarks>
public sealed class PubDataTrack : Singleton<PubDataTrack>
{
    /// <summary>Null in a build that does not use it.</summary>
    private static IThinkingData? ThinkingData =>
        PublishSettings.ThinkingDataAppId == "" ? null : Application.Services.Get<IThinkingData>();

    public void SendTrackEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) => Guard(() =>
    {
        SendToUmeng(eventName, properties);
        VolcSDK.Instance.SendVolcEvent(eventName, properties is { Count: > 0 } ? properties : null);
        GravitySDK.Instance.ReportEvent(eventName, properties);
        ThinkingData?.Track(eventName, properties);
    });

    public void UserSet(IReadOnlyDictionary<string, object>? properties) => Guard(properties, static values =>
    {
        GravitySDK.Instance.UserSet(values);
        ThinkingData?.UserSet(values);
        VolcSDK.Instance.UserSet(values);
    });

    public void UserSetOnce(IReadOnlyDictionary<string, object>? properties) => Guard(properties, static values =>
    {
        GravitySDK.Instance.UserSetOnce(values);
        ThinkingData?.UserSetOnce(values);
        VolcSDK.Instance.UserSetOnce(values);
    });

    public void UserAdd(IReadOnlyDictionary<string, object>? properties) => Guard(properties, static values =>
    {
        GravitySDK.Instance.UserAdd(values);
        ThinkingData?.UserAdd(values);
        VolcSDK.Instance.UserAdd(values);
    });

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

    private static void Guard(
        IReadOnlyDictionary<string, object>? properties,
        Action<IReadOnlyDictionary<string, object>> report,
        [CallerMemberName] string operation = "")
    {
        if (properties is { Count: > 0 })
            Guard(() => report(properties), operation);
    }

    private static void Guard(Action report, [CallerMemberName] string operation = "")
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
