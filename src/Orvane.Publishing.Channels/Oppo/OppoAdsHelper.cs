/*
 * Runs OPPO's rewarded videos and banners, holding one current ad of each kind. InitOppoAds
 * creates the listeners and starts the SDK, and EnableOppo attaches the handlers that keep ads
 * coming. A successful start loads the default scene's video; after that, a closed video loads the
 * next at once and a failed load is retried later. A banner goes from load to ready to shown
 * without further calls. DestroyOppoAds detaches the handlers, destroys the ads and exits the SDK.
 */
using Orvane.Publishing.Runtime.Listener;

namespace Orvane.Publishing.Runtime;

/// <summary>The ads of an OPPO build. Call <see cref="InitOppoAds"/>, then <see cref="EnableOppo"/>.</summary>
public sealed class OppoAdsHelper : Singleton<OppoAdsHelper>
{
    private const string Tag = "[Pub_OPPO]";
    private const string Package = "com.heytap.msp.mobad.api.";
    private const string AdManager = Package + "MobAdManager";
    private const long FetchTimeoutMilliseconds = 5000;

    private static readonly AdUnitLookup Units = new(Tag);

    private readonly BannerContainer _bannerContainer = new(Tag);
    private JavaObjectRef? _rewardVideoAd;
    private JavaObjectRef? _bannerAd;
    private bool _bannerAdReady;
    private IRewardVideoAdListener? _videoAdListener;
    private IBannerAdListener? _bannerAdListener;
    /// <summary>
    /// The scene of the latest load that found an ad unit; reloads after a close, a failure or an
    /// early show use it.
    /// </summary>
    private string? _rewardVideoSceneKey;
    /// <summary>
    /// Belongs to the latest show: each new show replaces it, and OnReward delivers it.
    /// </summary>
    private ShowCallback? _reward;

    public void InitOppoAds()
    {
        Log.Info($"{Tag} ads init");
        // Has to come before init, because OnInitSuccess loads a video and hands _videoAdListener
        // to it. A repeated call makes new listeners, so EnableOppo must then be called again.
        InitListener();
        using var parameters =
            new JavaObjectRef(Package + "InitParams$Builder").With("setDebug", Application.IsDebugBuild).Build();
        var listener = new IInitListener();
        // Subscribed before init is called, so that an answer arriving at once is heard.
        listener.OnSuccess += OnInitSuccess;
        listener.OnFailed += OnInitFailed;

        using var manager = JavaCalls.GetInstance(AdManager);
        using var activity = PubUtils.GetCurrentActivity();
        manager.Call("init", activity, PublishSettings.StoreAppID, parameters, listener);
    }

    public void EnableOppo()
    {
        if (_videoAdListener is null || _bannerAdListener is null)
            throw StartUp.Missing(nameof(InitOppoAds));
        Unsubscribe();
        _videoAdListener.OnAdSuccess += OnVideoSuccess;
        _videoAdListener.OnAdFailed += OnVideoFailed;
        _videoAdListener.OnVideoPlayClose += OnVideoPlayClose;
        _bannerAdListener.OnAdReady += OnBannerAdReady;
        _bannerAdListener.OnAdClose += OnBannerAdClose;
        _bannerAdListener.OnAdShow += OnBannerAdShow;
        _bannerAdListener.OnAdClick += OnBannerAdClick;
        _bannerAdListener.OnFailed += OnBannerAdFailed;
    }

    public void LoadRewardVideoAd(string? sceneKey)
    {
        Log.Info($"{Tag} start load reward ads");
        // A scene without an ad unit ends here, before any field changes, so the current ad and
        // the remembered scene stay as they were.
        if (Units.Reward(sceneKey) is not { } id)
            return;
        _rewardVideoSceneKey = sceneKey;

        using var context = PubUtils.GetApplicationContext();
        var ad = new JavaObjectRef(Package + "ad.RewardVideoAd", context, id, _videoAdListener);
        // Loads can start from callers and from Java callbacks. The atomic swap gives each
        // replaced ad to exactly one load for release; the first load gets null.
        Release.AfterMainThread(Interlocked.Exchange(ref _rewardVideoAd, ad));
        using var parameters = new JavaObjectRef(Package + "params.RewardVideoAdParams$Builder")
            .With("setFetchTimeout", FetchTimeoutMilliseconds)
            .Build();
        ad.Call("loadAd", parameters);
    }

    /// <summary>
    /// False before the first load, when there is no ad to ask.
    /// </summary>
    public bool IsRewardVideoAdReady() => _rewardVideoAd?.Call<bool>("isReady") ?? false;

    public void ShowRewardVideoAd(Action? finishAc, bool isCallBackMainThread)
    {
        // A show that comes too early is not queued: finishAc is dropped, and a later reload of
        // the last scene is requested instead.
        if (!IsRewardVideoAdReady())
        {
            Log.Info("not ready");
            DelayLoadRewardAds(_rewardVideoSceneKey);
            return;
        }

        Log.Info($"{Tag} ready and show reward ads");
        // Stored before showAd, so that the reward finds its callback however soon it comes.
        _reward = new ShowCallback(finishAc, isCallBackMainThread);
        _rewardVideoAd?.Call("showAd");
    }

    /// <summary>The banner shows itself once it is loaded.</summary>
    public void LoadBannerAd(string? sceneKey)
    {
        Log.Info($"{Tag} start load banner ads");
        if (Units.Banner(sceneKey) is not { } id)
            return;

        using var activity = PubUtils.GetCurrentActivity();
        var ad = new JavaObjectRef(Package + "ad.BannerAd", activity, id);
        Release.AfterMainThread(Interlocked.Exchange(ref _bannerAd, ad));
        // The listener must be set before loadAd, or an early ready event could be missed and the
        // banner would not show itself.
        ad.Call("setAdListener", _bannerAdListener);
        ad.Call("loadAd");
    }

    public bool IsBannerAdReady() => _bannerAdReady;

    public void ShowBannerAd()
    {
        // Without a banner, or while the banner has no view, there is nothing to show.
        if (_bannerAd?.Call<JavaObjectRef?>("getAdView") is not { } adView)
            return;
        JavaCalls.RunOnUiThread(() =>
        {
            // The view is disposed here and not in ShowBannerAd, which may return before this runs
            // on the UI thread.
            using (adView)
                AddContainerView(adView);
        });
    }

    public void DestroyOppoAds()
    {
        // Comes first so that a close event raised during the teardown cannot make
        // OnVideoPlayClose load another video.
        Unsubscribe();

        _bannerContainer.Clear();
        _rewardVideoAd?.Call("destroyAd");
        _bannerAd?.Call("destroyAd");
        using var manager = JavaCalls.GetInstance(AdManager);
        using var activity = PubUtils.GetCurrentActivity();
        manager.Call("exit", activity);
    }

    private static void OnInitFailed(string? errMsg) => Log.Error($"{Tag} OnInitFailed, message = {errMsg}");

    private static void OnVideoSuccess() => Log.Info($"{Tag} OnVideoSuccess");

    private static void OnBannerAdClose() => Log.Info($"{Tag} OnBannerAdClose");

    private static void OnBannerAdShow() => Log.Info($"{Tag} OnBannerAdShow");

    private static void OnBannerAdClick() => Log.Info($"{Tag} OnBannerAdClick");

    private void InitListener()
    {
        _videoAdListener = new IRewardVideoAdListener();
        // Attached once per listener and left alone by Unsubscribe, so rewards are delivered
        // whether or not EnableOppo has run.
        _videoAdListener.OnReward += OnReward;
        _bannerAdListener = new IBannerAdListener();
    }

    // Enabling does this first: with doubled handlers, each failed load would be followed by two more.
    private void Unsubscribe()
    {
        // Does nothing while there is no listener, and removing a handler that was not attached is
        // harmless, so this can run at any time.
        _videoAdListener?.OnAdSuccess -= OnVideoSuccess;
        _videoAdListener?.OnAdFailed -= OnVideoFailed;
        _videoAdListener?.OnVideoPlayClose -= OnVideoPlayClose;
        _bannerAdListener?.OnAdReady -= OnBannerAdReady;
        _bannerAdListener?.OnAdClose -= OnBannerAdClose;
        _bannerAdListener?.OnAdShow -= OnBannerAdShow;
        _bannerAdListener?.OnAdClick -= OnBannerAdClick;
        _bannerAdListener?.OnFailed -= OnBannerAdFailed;
    }

    private void OnInitSuccess()
    {
        Log.Info($"{Tag} ad init success ");
        LoadRewardVideoAd(PlatformAdsSettings.DefaultScene);
    }

    private void OnReward(JavaObjectRef?[]? objects)
    {
        // Logs just when TryDeliver returns true; with no show recorded, the comparison with null
        // is false and the reward passes silently.
        if (_reward?.TryDeliver() == true)
            Log.Warning($"RewardVideoUI OnReward ------{LogJson.Of(objects?.Select(each => each?.ToString()))}");
    }

    private void OnVideoFailed(int code, string? message)
    {
        Log.Error($"{Tag} OnVideoFailed, code = {code}, message = {message}");
        // Goes through AdReload instead of loading directly, so that repeated failures do not turn
        // into a tight loop of loads.
        DelayLoadRewardAds(_rewardVideoSceneKey);
    }

    private void OnVideoPlayClose(long position)
    {
        Log.Info($"{Tag} OnVideoPlayClose");
        // A shown video is used up, so the next one is loaded straight away for the same scene.
        LoadRewardVideoAd(_rewardVideoSceneKey);
    }

    private void OnBannerAdReady()
    {
        // Set before ShowBannerAd, so IsBannerAdReady is already true while the view is being
        // added.
        _bannerAdReady = true;
        Log.Info($"{Tag} OnBannerAdReady");
        ShowBannerAd();
    }

    private void OnBannerAdFailed(int code, string? errMsg)
    {
        Log.Error($"{Tag} OnBannerAdFailed, code = {code}, message = {errMsg}");
        _bannerAdReady = false;
    }

    private void AddContainerView(JavaObjectRef adView) => _bannerContainer.Show(adView);

    private void DelayLoadRewardAds(string? sceneKey) => AdReload.Later(LoadRewardVideoAd, sceneKey);
}
