/*
 * Shows rewarded videos, interstitials and banners through the 233 plugin that the application's
 * services supply. Init233Ads passes on the context, the key and two callbacks, and the plugin's
 * answer sets IsSDKInited. Each show is a single plugin call with callbacks of its own, which
 * report the outcome. Only the rewarded video touches shared state: its outcome moves
 * _isVideoReady, and its reward is paid through a ShowCallback.
 */
namespace Orvane.Publishing.Runtime._233;

/// <summary>The ads of a 233 build, at fixed positions and with nothing to preload.</summary>
public sealed class _233AdsHelper : Singleton<_233AdsHelper>
{
    /// <summary>
    /// False until Init233Ads runs, then true before the plugin has answered. After a failed show,
    /// a successful one or another Init233Ads makes it true again.
    /// </summary>
    private bool _isVideoReady;

    public string AppKey { get; } = PublishSettings.StoreAppKey;

    public bool IsSDKInited { get; private set; }

    private static I233AdPlugin Plugin => Application.Services.Get<I233AdPlugin>();

    public static JavaObjectRef GetCurrentActivity() => PubUtils.GetCurrentActivity();

    public static JavaObjectRef GetApplicationContext() => PubUtils.GetApplicationContext();

    /// <summary>
    /// The plugin owns the context handle that it is given, so it is not disposed here.
    /// </summary>
    public void Init233Ads()
    {
        _isVideoReady = true;
        Plugin.Init(GetApplicationContext(), AppKey, new InitCallback(
            Succeeded: () =>
            {
                Log.Info("init success result= ok");
                IsSDKInited = true;
            },
            Failed: (code, message) =>
            {
                Log.Info($"init error result={code},msg={message}");
                IsSDKInited = false;
            }));
    }

    /// <summary>The plugin cannot be asked, so this is true from the start and then follows the last show.</summary>
    public bool IsVideoAdReady() => _isVideoReady;

    public void ShowVideoAd(Action? finishAc, bool isCallBackMainThread)
    {
        Log.Info("call ShowVideoAd method");
        // Each show captures its own ShowCallback, so overlapping videos pay their own callers.
        // The action hangs on Rewarded alone: a video that is shown or completed without a reward
        // does not run it.
        var reward = new ShowCallback(finishAc, isCallBackMainThread);
        Plugin.ShowVideoAd(PublishSettings._233VideoPosId, new VideoCallback(
            Shown: () =>
            {
                Log.Info("show video Ad success.");
                _isVideoReady = true;
            },
            ShowFailed: (code, message) =>
            {
                Log.Info($"show video Ad fail,code={code},msg={message}");
                _isVideoReady = false;
            },
            Clicked: () => Log.Info("click video Ad."),
            Completed: () => Log.Info("video Ad show completed."),
            Rewarded: () => OnReward(reward)));
    }

    public void ShowInterstitialAd()
    {
        Log.Info("call ShowInterstitialAd method");
        Plugin.ShowInterstitialAd(PublishSettings._233InterstitialPosId, LoggedAs("interstitial"));
    }

    public void ShowBannerAd()
    {
        Log.Info("call ShowBannerAd method");
        Plugin.ShowBannerAd(PublishSettings._233BannerPosId, LoggedAs("ShowBannerAd"));
    }

    /// <summary>
    /// A repeated notice for the same show delivers nothing and skips the flush, but still logs the
    /// last line.
    /// </summary>
    private static void OnReward(ShowCallback reward)
    {
        if (reward.TryDeliver())
        {
            Log.Warning("[Pub_233] RewardVideoUI OnReward ------");
            Preferences.Flush();
        }
        Log.Info("Get Ad reward done.");
    }

    private static AdCallback LoggedAs(string name) => new(
        Shown: () => Log.Info($"{name} ad show"),
        ShowFailed: (_, _) => Log.Info($"{name} ad show fail"),
        Clicked: () => Log.Info($"{name} ad click"),
        Closed: () => Log.Info($"{name} ad close"));
}
