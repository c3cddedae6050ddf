/*
 * Passes start-up, quit and ad calls on to the shared starters in PlatformFacade and to
 * ToBidAdsHelper. PubManager drives the start-up: OnCheckUpdate, Init and OnUserAgreed when it is
 * created, then OnStartLogin before its first frame. Of these, Init and OnStartLogin start
 * services, while the other two just log. Ad calls mostly go straight to the helper; entering a
 * scene, asking for a rewarded ad and earning its reward are also tracked as events.
 */
using Lumavex.Engine.Java;
using Orvane.Publishing.Runtime.Volc;
using static Orvane.Publishing.PlatformAdsSettings;

namespace Orvane.Publishing.Runtime;

/// <summary>The game's one door to the publishing layer, as built for the TapTap store. Main thread only.</summary>
public sealed class SDKAndroid : PlatformFacade<SDKAndroid>
{
    /// <summary>
    /// Umeng, Volc and the ads all start with this value, and getChannelId hands it out, so a
    /// change here reaches them together.
    /// </summary>
    private const string Channel = "taptap";

    public JavaObjectRef? activity { get; private set; }

    public JavaObjectRef? application { get; private set; }

    private static ToBidAdsHelper Ads => ToBidAdsHelper.Instance;

    public string getChannelId() => Channel;

    /// <summary>Starts the login, analytics, the crash reporter and the ads, and waits for none of them.</summary>
    public void Init()
    {
        StartLogin();
        GravitySDK.Instance.GetOaid();
        // A repeated Init keeps the references it already holds.
        if (activity is null)
            HoldActivity();
        Log.Info($"init umeng {Channel}");
        StartUmeng(Channel);
        StartCrashReporter(Application.IsDebugBuild);
        InitAds();
    }

    /// <summary>
    /// With an empty TosConfigID the ads helper has been initialised when this returns. Otherwise
    /// the remote configuration is awaited first, and the caller may go on before the ads are set
    /// up.
    /// </summary>
    public void InitAds()
    {
        Log.Info("[Pub] start init ads");
        StartAds(Channel);
    }

    /// <summary>On this channel the store's own start-up asks for updates.</summary>
    public void OnCheckUpdate() => Log.Info("[Pub] invoke OnCheckUpdate");

    public void OnUserAgreed() => Log.Info("[Pub] invoke onPrivacyAgreed");

    /// <summary>
    /// Starts Volc alone; the account login has already been started by Init.
    /// </summary>
    public void OnStartLogin()
    {
        Log.Info("[Pub] invoke OnStartLogin");
        VolcSDK.Instance.Init(PublishSettings.VolcAppKey, Channel);
    }

    public void OnAppExit()
    {
        Log.Error("[Pub] invoke OnAppExit");
        Application.Quit();
    }

    public void HandleEntryAdScenario(string sceneKey)
    {
        Log.Info("HandleEntryAdScenario");
        TrackAdEvent(EventAdsEnter, sceneKey);
    }

    /// <inheritdoc cref="ToBidAdsHelper.HandleRewardedAdsShow"/>
    public void HandleAdsShow(
        Action? finishAc, bool isCallBackMainThread, string sceneKey = DefaultScene, Action? cancelAc = null)
    {
        Log.Info("HandleAdsShow");
        TrackAdEvent(EventAdsClick, sceneKey);
        Ads.HandleRewardedAdsShow(Reward, sceneKey, isCallBackMainThread, cancelAc);

        // Tracks the reward before running the game's action, even if finishAc is null. A rewarded
        // view thus gives ads_click, then ads_reward, with the same scene; one without a reward
        // gives the click only.
        void Reward()
        {
            TrackAdEvent(EventAdsReward, sceneKey);
            finishAc?.Invoke();
        }
    }

    public void HandleAdsFetch(string sceneKey)
    {
        Log.Info("HandleAdsFetch");
        Ads.HandleRewardedAdsFetch(sceneKey);
    }

    public bool IsRewardedAdsReady(string sceneKey)
    {
        Log.Info("IsRewardedAdsReady");
        return Ads.IsRewardedAdsReady(sceneKey);
    }

    public void HandleBannerAdsFetch(string sceneKey)
    {
        Log.Info("HandleBannerAdsFetch");
        Ads.HandleBannerAdsFetch(sceneKey);
    }

    public void HandleBannerAdsShow()
    {
        Log.Info("HandleBannerAdsShow");
        Ads.HandleBannerAdsShow(DefaultScene);
    }

    /// <summary>On this channel a banner stays until the player closes it.</summary>
    public void HandleBannerAdsClose() => Log.Info("HandleBannerAdsClose");

    /// <summary>This channel never offers banners to the game.</summary>
    public bool IsBannerAdsReady() => false;

    public void HandleInterstitialAdsFetch(string sceneKey)
    {
        Log.Info("HandleInterstitialAdsFetch");
        Ads.HandleInterstitialAdsFetch(sceneKey);
    }

    /// <inheritdoc cref="ToBidAdsHelper.HandleInterstitialAdsShow"/>
    public void HandleInterstitialAdsShow(string sceneKey, Action? onComplete, bool isCallBackMainThread)
    {
        Log.Info("HandleInterstitialAdsShow");
        Ads.HandleInterstitialAdsShow(sceneKey, onComplete, isCallBackMainThread);
    }

    public bool IsInterstitialAdsReady(string sceneKey) => Ads.IsInterstitialAdsReady(sceneKey);

    /// <summary>
    /// The activity has to be fetched first, since getApplication is called on it. The class
    /// reference is released on return, while both object references stay held.
    /// </summary>
    private void HoldActivity()
    {
        using var player = new JavaClassRef(AndroidFramework.PlayerClass);
        Log.Info($"enginePlayerClass : {player}");
        activity = player.GetStatic<JavaObjectRef>(AndroidFramework.CurrentActivity);
        Log.Info($"activity : {activity}");
        application = activity.Call<JavaObjectRef>("getApplication");
    }
}
