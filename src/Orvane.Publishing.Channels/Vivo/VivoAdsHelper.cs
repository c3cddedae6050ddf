/*
 * Drives reward videos and banners of vivo's Java ad SDK through object handles and listeners.
 * InitVivoAds creates the listeners and starts the SDK, whose success loads the first video;
 * EnableVivo attaches the handlers that record what is ready. Showing a video triggers the load of
 * the next, and a failed load is scheduled again. A banner is loaded first, its ready callback
 * stores the view, and ShowBannerAd places that view on the UI thread. Callbacks can come from the
 * SDK's threads, so a replaced video or banner view is released through the queue of the thread
 * that uses it.
 */
using Orvane.Publishing.Runtime.DataModel;
using Orvane.Publishing.Runtime.Listener;

namespace Orvane.Publishing.Runtime;

/// <summary>The ads of a vivo build. Call <see cref="InitVivoAds"/>, then <see cref="EnableVivo"/>.</summary>
public sealed class VivoAdsHelper : Singleton<VivoAdsHelper>
{
    internal const string Tag = "[Pub_Vivo]";
    internal const string Package = "com.vivo.mobilead.";

    private const string AdParamsBuilder = Package + "unified.base.AdParams$Builder";
    private const int BannerRefreshSeconds = 30;

    private static readonly AdUnitLookup Units = new(Tag, namesOperation: true);

    private readonly BannerContainer _bannerContainer = new(Tag);
    private bool _isVideoReady;
    /// <summary>
    /// The ad of the latest load, whether or not that load has finished.
    /// </summary>
    private JavaObjectRef? _rewardVideoAd;
    private VRewardVideoAdListener? _videoAdListener;
    private VMediaListener? _mediaListener;
    private VBannerAdListener? _bannerAdListener;
    private JavaObjectRef? _bannerAd;
    private JavaObjectRef? _adView;
    /// <summary>
    /// The key of the latest load that found a unit, which retries and follow-up loads use again.
    /// </summary>
    private string? _rewardVideoSceneKey;
    private ShowCallback? _reward;

    public void InitVivoAds()
    {
        Log.Info($"{Tag} start ads init");
        // The listeners have to exist before the SDK starts, because OnInitSuccess loads a video
        // and hands them to it.
        InitListener();
        // With and Build dispose of the builder handles they consume, so only the finished config
        // is left for this using to release.
        using var config = new JavaObjectRef(Package + "model.VAdConfig$Builder")
            .With("setMediaId", PublishSettings.VivoMediaID)
            .With("setDebug", false)
            .Build();
        using var manager = JavaCalls.GetInstance(Package + "manager.VivoAdManager");
        manager.Call("setAgreePrivacyStrategy", true);

        var listener = new VInitListener();
        // Attached before init is called, so that an early answer is not lost.
        listener.OnSuccess += OnInitSuccess;
        listener.OnFailed += OnInitFailed;
        using var activity = PubUtils.GetCurrentActivity();
        using var application = activity.Call<JavaObjectRef>("getApplication");
        manager.Call("init", application, config, listener);
    }

    /// <summary>
    /// Until this has run, a loaded video does not set _isVideoReady and a ready banner is not
    /// stored. It throws if InitVivoAds has not created the listeners. The reward handler is not
    /// among these, as InitListener attaches it.
    /// </summary>
    public void EnableVivo()
    {
        if (_videoAdListener is null || _mediaListener is null || _bannerAdListener is null)
            throw StartUp.Missing(nameof(InitVivoAds));
        Unsubscribe();
        _videoAdListener.OnAdReady += OnVideoAdReady;
        _videoAdListener.OnAdShow += OnVideoAdShow;
        _videoAdListener.OnAdFailed += OnVideoAdFailed;
        _mediaListener.OnVideoError += OnVideoError;
        _bannerAdListener.OnAdReady += OnBannerAdReady;
        _bannerAdListener.OnAdFailed += OnBannerAdFailed;
        _bannerAdListener.OnAdClick += OnBannerAdClick;
        _bannerAdListener.OnAdShow += OnBannerAdShow;
        _bannerAdListener.OnAdClose += OnBannerAdClose;
    }

    public void LoadRewardVideoAd(string? sceneKey)
    {
        Log.Info($"{Tag} start load reward video ad");
        if (Units.Reward(sceneKey) is not { } id)
            return;
        // Set only once a unit is found, so a key without one does not displace the key that
        // retries use.
        _rewardVideoSceneKey = sceneKey;

        using var parameters = new JavaObjectRef(AdParamsBuilder, id).Build();
        var ad = CreateAd("unified.reward.UnifiedVivoRewardVideoAd", parameters, _videoAdListener);
        // The exchange stores the new ad and takes the old one in a single step, so overlapping
        // loads never release the same handle. The main thread may be showing the old ad, so its
        // release waits in that thread's queue.
        Release.AfterMainThread(Interlocked.Exchange(ref _rewardVideoAd, ad));
        // These calls use the local variable, because another load may already have replaced the
        // field. The media listener is set before the load begins.
        ad.Call("setMediaListener", _mediaListener);
        ad.Call("loadAd");
    }

    /// <summary>Stays true through a show and the load that follows it, until a load fails.</summary>
    public bool IsRewardVideoAdReady() => _isVideoReady;

    public void ShowRewardVideoAd(Action? finishAc, bool isCallBackMainThread)
    {
        if (!_isVideoReady)
        {
            Log.Info($"{Tag} reward video ad not ready");
            // Schedules a load for a later attempt. The caller's action is not run on this path.
            DelayLoadRewardVideoAd(_rewardVideoSceneKey);
            return;
        }

        Log.Info($"{Tag} ready and show reward ads");
        // Stored before showAd, so that OnRewardVerify finds the callback of this show. The next
        // show replaces it.
        _reward = new ShowCallback(finishAc, isCallBackMainThread);
        using var activity = PubUtils.GetCurrentActivity();
        _rewardVideoAd?.Call("showAd", activity);
    }

    /// <summary>The banner waits for <see cref="ShowBannerAd"/>.</summary>
    public void LoadBannerAd(string? sceneKey)
    {
        Log.Info($"{Tag} start load banner ads");
        if (Units.Banner(sceneKey) is not { } id)
            return;

        using var parameters =
            new JavaObjectRef(AdParamsBuilder, id).With("setRefreshIntervalSeconds", BannerRefreshSeconds).Build();
        if (_bannerAd is { } previous)
        {
            // The Java object is destroyed through its handle, so this has to come before the
            // handle is disposed.
            previous.Call("destroy");
            previous.Dispose();
        }
        var ad = _bannerAd = CreateAd("unified.banner.UnifiedVivoBannerAd", parameters, _bannerAdListener);
        ad.Call("loadAd");
    }

    /// <summary>
    /// Follows the view from the latest ready callback, not the state of a load in progress.
    /// </summary>
    public bool IsBannerAdReady() => _adView is not null;

    public void ShowBannerAd()
    {
        if (_adView is not { } adView)
        {
            Log.Info($"{Tag} banner ad not ready");
            return;
        }

        Log.Info($"{Tag} banner ad ready");
        // The lambda holds the view that was tested above, even if a newer banner replaces the
        // field before the UI thread gets to it. OnBannerAdReady queues the old view's release on
        // the same thread, so it runs after this.
        JavaCalls.RunOnUiThread(() => AddContainerView(adView));
    }

    /// <summary>Stops listening and takes the banner away. The ads and the SDK live on.</summary>
    public void DestroyVivoAds()
    {
        // The listener objects remain, so EnableVivo can attach the handlers again without a new
        // start. Until then a failed load is not retried.
        Unsubscribe();
        _bannerContainer.Clear();
    }

    /// <summary>
    /// The class name is relative to Package: "unified.banner.UnifiedVivoBannerAd" becomes
    /// "com.vivo.mobilead.unified.banner.UnifiedVivoBannerAd". The caller owns the returned handle,
    /// while the activity's is released here.
    /// </summary>
    private static JavaObjectRef CreateAd(string className, JavaObjectRef parameters, VivoListener? listener)
    {
        using var activity = PubUtils.GetCurrentActivity();
        return new JavaObjectRef(Package + className, activity, parameters, listener);
    }

    /// <summary>
    /// A null error gives "code = , msg = " instead of throwing.
    /// </summary>
    private static string Describe(VivoAdError? error) => $"code = {error?.getCode()}, msg = {error?.getMsg()}";

    private static void OnInitFailed(VivoAdError? error) => Log.Info($"{Tag} ads init failed, {Describe(error)}");

    private static void OnVideoError(VivoAdError? error) => Log.Error($"{Tag} OnVideoError, {Describe(error)}");

    private static void OnBannerAdFailed(VivoAdError? error) =>
        Log.Error($"{Tag} banner ad load failed, {Describe(error)}");

    private static void OnBannerAdClick() => Log.Info($"{Tag} click banner ad");

    private static void OnBannerAdShow() => Log.Info($"{Tag} banner ad show");

    private static void OnBannerAdClose() => Log.Info($"{Tag} banner ad close");

    private void InitListener()
    {
        _videoAdListener = new VRewardVideoAdListener();
        // Attached once to each new listener, and left alone by EnableVivo and Unsubscribe, so a
        // reward still reaches the game after DestroyVivoAds.
        _videoAdListener.OnRewardVerify += OnRewardVerify;
        _mediaListener = new VMediaListener();
        _bannerAdListener = new VBannerAdListener();
    }

    // Enabling does this first: with doubled handlers, each failed load would be followed by two more.
    private void Unsubscribe()
    {
        _videoAdListener?.OnAdReady -= OnVideoAdReady;
        _videoAdListener?.OnAdShow -= OnVideoAdShow;
        _videoAdListener?.OnAdFailed -= OnVideoAdFailed;
        _mediaListener?.OnVideoError -= OnVideoError;
        _bannerAdListener?.OnAdReady -= OnBannerAdReady;
        _bannerAdListener?.OnAdFailed -= OnBannerAdFailed;
        _bannerAdListener?.OnAdClick -= OnBannerAdClick;
        _bannerAdListener?.OnAdShow -= OnBannerAdShow;
        _bannerAdListener?.OnAdClose -= OnBannerAdClose;
    }

    private void OnInitSuccess()
    {
        Log.Info($"{Tag} ads init success");
        LoadRewardVideoAd(PlatformAdsSettings.DefaultScene);
    }

    private void OnRewardVerify()
    {
        // Comparing with true also covers a null _reward, when no show has been started yet.
        if (_reward?.TryDeliver() == true)
            Log.Warning($"{Tag} RewardVideoUI OnReward ------");
    }

    private void OnVideoAdReady()
    {
        Log.Info($"{Tag} video ad ready, can play");
        _isVideoReady = true;
    }

    /// <summary>
    /// Loads the next video while this one plays. That replaces _rewardVideoAd, but leaves
    /// _isVideoReady as it was.
    /// </summary>
    private void OnVideoAdShow()
    {
        Log.Info($"{Tag} next video ad");
        LoadRewardVideoAd(_rewardVideoSceneKey);
    }

    private void OnVideoAdFailed(VivoAdError? error)
    {
        Log.Error($"{Tag} video ad load failed, {Describe(error)}");
        // Cleared before the retry is scheduled, so that a show in the meantime does not call an
        // ad that failed to load.
        _isVideoReady = false;
        DelayLoadRewardVideoAd(_rewardVideoSceneKey);
    }

    /// <summary>
    /// Keep holds the view beyond this callback, which only lends it. The previous view is released
    /// on the UI thread, behind any showing already queued there. A null view is stored as null,
    /// which makes IsBannerAdReady false.
    /// </summary>
    private void OnBannerAdReady(JavaObjectRef? adView) =>
        Release.AfterUiThread(Interlocked.Exchange(ref _adView, adView?.Keep()));

    private void AddContainerView(JavaObjectRef adView) => _bannerContainer.Show(adView);

    private void DelayLoadRewardVideoAd(string? sceneKey) => AdReload.Later(LoadRewardVideoAd, sceneKey);
}
