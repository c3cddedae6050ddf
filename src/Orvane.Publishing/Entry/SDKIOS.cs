/*
 * Init starts the shared services and Volc in a single call, where the Android facade leaves Volc
 * to OnStartLogin. The ads are started too, yet the readiness checks answer false and the show
 * methods at most track or log, so a game that checks readiness first never asks for an ad.
 */
using Orvane.Publishing.Runtime.Volc;

namespace Orvane.Publishing.Runtime;

/// <summary>The facade for an iOS build: it starts the services, but offers no ads.</summary>
public sealed class SDKIOS : PlatformFacade<SDKIOS>
{
    public void Init()
    {
        StartLogin();
        Log.Info("[Pub] init umeng");
        StartUmeng("IOS");
        Log.Info("[Pub] init bugly");
        StartCrashReporter(isDebug: true);
        VolcSDK.Instance.Init(PublishSettings.VolcAppKey, "App Store");
        InitAds();
        // With an empty token Gravity is not started.
        if (PublishSettings.GravityToken != "")
            GravitySDK.Instance.InitSDK("appstore");
    }

    public void InitAds()
    {
        Log.Info("[Pub] init ads tobid");
        StartAds("iOS");
    }

    /// <summary>Counts the request; no ad is shown and the action never runs.</summary>
    public void HandleAdsShow(Action? finishAc, bool isCallBackMainThread, string sceneKey) =>
        TrackAdEvent(EventAdsClick, sceneKey);

    /// <summary>
    /// Tracks nothing, unlike the Android facade, which sends ads_scene_enter.
    /// </summary>
    public void HandleEntryAdScenario(string sceneKey) { }

    public void HandleBannerAdsShow() { }

    public void TrackUserProperty(IReadOnlyDictionary<string, object> properties) { }

    public void HandleBannerAdsClose() => Log.Info("HandleBannerAdsClose");

    /// <summary>
    /// Never invokes onComplete, so a caller must not depend on it to continue.
    /// </summary>
    public void HandleInterstitialAdsShow(string sceneKey, Action? onComplete, bool isCallBackMainThread) =>
        Log.Info("HandleInterstitialAdsShow");

    public bool IsRewardedAdsReady(string sceneKey) => false;

    public bool IsInterstitialAdsReady(string sceneKey) => false;

    public bool IsBannerAdsReady() => false;
}
