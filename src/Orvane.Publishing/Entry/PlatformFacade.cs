using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime;

/// <summary>The start-up steps and ad events that the facades of all platforms share.</summary>
public abstract class PlatformFacade<T> : Singleton<T> where T : class, new()
{
    public const string EventAdsEnter = "ads_scene_enter";
    public const string EventAdsClick = "ads_click";
    public const string EventAdsReward = "ads_reward";
    public const string PropertyKeyScene = "adsScene";

    // A failed login reports itself, and whoever needs the account waits for it.
    protected static async void StartLogin() => await CloudSaveScript.Instance.HalvexLogin("").IgnoringFailure();

    protected static void StartUmeng(string channel)
    {
        var umeng = Application.Services.Get<IUmengAnalytics>();
        umeng.Start(PublishSettings.UmengAppKey, channel);
        umeng.SetLogEnabled(Application.IsDebugBuild);
    }

    protected static void StartCrashReporter(bool isDebug)
    {
        if (PublishSettings.BuglyAppKey == "")
            return;
        var reporter = Application.Services.Get<ICrashReporter>();
        reporter.ConfigDebugMode(isDebug);
        reporter.Start(PublishSettings.BuglyAppKey);
        reporter.EnableExceptionHandler();
    }

    /// <summary>Without a remote configuration to wait for, it is done when it returns.</summary>
    /// <remarks>It gives no task, so that a failure reaches the log instead of a task that nobody looks at.</remarks>
    protected static async void StartAds(string channel)
    {
        if (PublishSettings.TosConfigID is not "" and var id)
        {
            Log.Info("[Pub] start use tos ads config");
            await PlatformAdsSettings.UseTosAdsConfig(id);
            await PublishSettings.UseTosAdsConfig(id);
        }
        PlatformAdsSettings.SetAdsDataByPlatform();
        ToBidAdsHelper.Instance.InitToBid(channel);
    }

    protected static void TrackAdEvent(string eventName, string sceneKey) =>
        PubDataTrack.Instance.SendTrackEvent(
            eventName, new Dictionary<string, object> { [PropertyKeyScene] = sceneKey });
}
