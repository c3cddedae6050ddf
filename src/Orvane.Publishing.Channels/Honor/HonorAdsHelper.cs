/*
 * Loads and shows Honor's rewarded videos and banners through Java handles. InitHonorAds makes the
 * listeners, starts the SDK and asks for the first video; EnableHonor attaches the handlers that
 * store what was loaded, and DestroyHonor detaches them. Videos run in a cycle: a load fills
 * _rewardExpressAd, ShowRewardAd plays it, and its closing loads the next for _rewardSceneKey. A
 * failed load, or a show with nothing loaded, leads to another load after AdReload's pause. A
 * banner goes from its load to the screen by way of OnBannerLoadSuccess.
 */
using Orvane.Publishing.Runtime.Honor.DataModel;
using Orvane.Publishing.Runtime.Honor.Listener;

namespace Orvane.Publishing.Runtime.Honor;

/// <summary>The ads of an Honor build. Call <see cref="InitHonorAds"/>, then <see cref="EnableHonor"/>.</summary>
public sealed class HonorAdsHelper : Singleton<HonorAdsHelper>
{
    internal const string Tag = "[Pub_Honor]";

    private const string Package = "com.hihonor.adsdk.";
    private const string AdSlotBuilder = Package + "base.AdSlot$Builder";

    private static readonly AdUnitLookup Units = new(Tag);

    private readonly BannerContainer _bannerContainer = new(Tag);
    private JavaClassRef? _adsClass;
    /// <summary>
    /// Replaced only in OnLoadSuccess, so it stays set while its video plays. A success that brings
    /// null empties it.
    /// </summary>
    private RewardExpressAd? _rewardExpressAd;
    private BannerExpressAd? _bannerExpressAd;
    private HnRewardAdLoadListener? _rewardAdLoadListener;
    private HnRewardAdStatusListener? _statusListener;
    private HnBannerAdLoadListener? _adLoadListener;
    private HnDislikeItemClickListener? _dislikeItemClickListener;
    /// <summary>
    /// The last key that found an ad unit, or null before that. Retries and the load after a close
    /// use it.
    /// </summary>
    private string? _rewardSceneKey;
    private ShowCallback? _reward;

    /// <summary>Starts the SDK and, without waiting for it, preloads a rewarded video.</summary>
    public void InitHonorAds(string appId, string appKey)
    {
        Log.Info($"{Tag} ads init");
        // Has to come before the load at the end, which hands _rewardAdLoadListener to the
        // loader's builder.
        InitListener();
        using var config = new JavaObjectRef(Package + "base.init.HnAdConfig$Builder")
            .With("setAppId", appId)
            .With("setAppKey", appKey)
            .With("setSupportMultiProcess", true)
            .With("setRewardListener", new HnRewardListener())
            .Build();

        // A second start would otherwise drop the earlier class handle without disposing of it.
        _adsClass?.Dispose();
        _adsClass = new JavaClassRef(Package + "base.HnAds");
        using var ads = _adsClass.CallStatic<JavaObjectRef>("get");
        using var context = PubUtils.GetApplicationContext();
        ads.Call("init", context, config);
        LoadRewardAds(PlatformAdsSettings.DefaultScene);
    }

    /// <summary>
    /// Makes fresh listeners, so after another call EnableHonor is needed again. OnRewarded is
    /// attached here and not there, and Unsubscribe leaves it alone: a reward that arrives after
    /// DestroyHonor still reaches its show.
    /// </summary>
    public void InitListener()
    {
        _rewardAdLoadListener = new HnRewardAdLoadListener();
        _statusListener = new HnRewardAdStatusListener();
        _statusListener.OnRewarded += OnRewarded;
        _adLoadListener = new HnBannerAdLoadListener();
        _dislikeItemClickListener = new HnDislikeItemClickListener();
    }

    public void EnableHonor()
    {
        // InitListener makes all four listeners together, so this one check speaks for the others.
        if (_rewardAdLoadListener is null)
            throw StartUp.Missing(nameof(InitHonorAds));
        Unsubscribe();
        _rewardAdLoadListener.OnLoadSuccess += OnLoadSuccess;
        _rewardAdLoadListener.OnFailed += OnFailed;
        _statusListener?.OnRewardAdOpened += OnRewardAdOpened;
        _statusListener?.OnRewardAdClosed += OnRewardAdClosed;
        _statusListener?.OnVideoError += OnVideoError;
        _adLoadListener?.OnLoadSuccess += OnBannerLoadSuccess;
        _adLoadListener?.OnFailed += OnBannerFailed;
        _dislikeItemClickListener?.OnFeedItemClick += OnFeedItemClick;
    }

    public void LoadRewardAds(string? sceneKey)
    {
        Log.Info($"{Tag} start load reward ads");
        if (Units.Reward(sceneKey) is not { } id)
            return;
        // Stored only once the lookup has succeeded. If "a" was loaded and a call with an unknown
        // key follows, that call ends above and later retries still ask for "a".
        _rewardSceneKey = sceneKey;

        using var slot = new JavaObjectRef(AdSlotBuilder).With("setSlotId", id).With("setPreCacheVideo", true).Build();
        Load("reward.RewardAdLoad$Builder", slot, "setRewardAdLoadListener", _rewardAdLoadListener);
    }

    public void DelayLoadRewardAds(string? sceneKey) => AdReload.Later(LoadRewardAds, sceneKey);

    public bool IsRewardedAdsReady() => _rewardExpressAd is not null;

    public void ShowRewardAd(Action? finishAc, bool isCallBackMainThread)
    {
        // Without a loaded video the caller's action is neither run nor kept; the call only
        // schedules a load, and the caller has to ask again.
        if (_rewardExpressAd is not { } ad)
        {
            Log.Info("not ready");
            DelayLoadRewardAds(_rewardSceneKey);
            return;
        }

        Log.Info($"{Tag} ready and show reward ads");
        // Set before the show, because the listener may report a reward from then on. It replaces
        // the previous show's callback, which can no longer be paid.
        _reward = new ShowCallback(finishAc, isCallBackMainThread);
        using var activity = PubUtils.GetCurrentActivity();
        ad.show(activity, _statusListener);
    }

    /// <summary>The banner shows itself once it is loaded.</summary>
    public void LoadBannerAds(string? sceneKey)
    {
        Log.Info($"{Tag} start load banner ads");
        if (Units.Banner(sceneKey) is not { } id)
            return;

        using var slot = new JavaObjectRef(AdSlotBuilder)
            .With("setSlotId", id)
            .With("setWidth", 1280)
            .With("setHeight", 720)
            .Build();
        Load("banner.api.BannerAdLoad$Builder", slot, "setBannerAdLoadListener", _adLoadListener);
    }

    public bool IsBannerAdsReady() => _bannerExpressAd is not null;

    public void ShowBannerAds()
    {
        Log.Info($"{Tag} ready and show banner ads");
        if (_bannerExpressAd is not { } banner)
        {
            Log.Error($"{Tag} banner ad not ready");
            return;
        }

        banner.setDislikeClickListener(_dislikeItemClickListener);
        // The lambda holds the banner found above, so a load that swaps the field before the UI
        // thread gets here does not change which view is added. The view's handle can be disposed
        // after adding, since the container leaves it to its caller.
        JavaCalls.RunOnUiThread(() =>
        {
            using var adView = banner.getExpressAdView();
            AddContainerView(adView);
        });
    }

    /// <summary>Only for Android's UI thread.</summary>
    public void AddContainerView(JavaObjectRef? adView) => _bannerContainer.Show(adView);

    /// <summary>
    /// The listeners themselves remain, so EnableHonor can attach the handlers again without
    /// another InitHonorAds.
    /// </summary>
    public void DestroyHonor()
    {
        _rewardExpressAd?.release();
        _bannerContainer.Clear();
        _bannerExpressAd?.release();

        Unsubscribe();
    }

    public void OnLoadSuccess(RewardExpressAd? ad)
    {
        Log.Info($"{Tag} reward ads loaded success");
        ad?.Keep();
        // The exchange stores the new ad and takes out the old one in a single step, so two loads
        // that finish together cannot both release the same ad. On the first load there is no old
        // one and null is passed on.
        Release.AfterMainThread(Interlocked.Exchange(ref _rewardExpressAd, ad));
    }

    /// <summary>
    /// Each failure schedules one further attempt, without a limit on their number. Detaching this
    /// handler ends the chain.
    /// </summary>
    public void OnFailed(string? code, string? errMsg)
    {
        Log.Error($"{Tag} error loading reward ad, code= {code}, errorMsg= {errMsg}");
        DelayLoadRewardAds(_rewardSceneKey);
    }

    public void OnRewardAdOpened() => Log.Info($"{Tag} reward ad opened ");

    public void OnRewardAdClosed()
    {
        Log.Info($"{Tag} reward ad closed");
        LoadRewardAds(_rewardSceneKey);
    }

    public void OnVideoError(int errCode) => Log.Error($"{Tag} reward ad error, errCode= {errCode}");

    public void OnBannerLoadSuccess(BannerExpressAd? ad)
    {
        Log.Info($"{Tag} banner ads loaded success");
        ad?.Keep();
        // The old banner may still be held by a view request that ShowBannerAds queued for the UI
        // thread, so its release waits on that thread and not on the main one.
        Release.AfterUiThread(Interlocked.Exchange(ref _bannerExpressAd, ad));
        ShowBannerAds();
    }

    /// <summary>
    /// Unlike a failed video, a failed banner is not asked for again; the caller has to load it
    /// anew.
    /// </summary>
    public void OnBannerFailed(string? code, string? errMsg) =>
        Log.Error($"{Tag} error loading banner ad, code= {code}, errorMsg= {errMsg}");

    public void OnFeedItemClick(int index, JavaObjectRef? item, JavaObjectRef? view)
    {
        Log.Info($"{Tag} click banner ads feed item ");
        if (IsBannerAdsReady())
            _bannerContainer.Clear();
    }

    /// <summary>
    /// Builds the loader for either kind of ad and starts it; the result comes through the
    /// listener. The class name continues Package, so "reward.RewardAdLoad$Builder" becomes
    /// "com.hihonor.adsdk.reward.RewardAdLoad$Builder". The slot stays the caller's to dispose.
    /// </summary>
    private static void Load(string builderClass, JavaObjectRef slot, string listenerSetter, ListenerProxy? listener)
    {
        using var loader =
            new JavaObjectRef(Package + builderClass).With("setAdSlot", slot).With(listenerSetter, listener).Build();
        loader.Call("loadAd");
    }

    // Enabling does this first: with doubled handlers, each failed load would be followed by two more.
    private void Unsubscribe()
    {
        _rewardAdLoadListener?.OnLoadSuccess -= OnLoadSuccess;
        _rewardAdLoadListener?.OnFailed -= OnFailed;
        _statusListener?.OnRewardAdOpened -= OnRewardAdOpened;
        _statusListener?.OnRewardAdClosed -= OnRewardAdClosed;
        _statusListener?.OnVideoError -= OnVideoError;
        _adLoadListener?.OnLoadSuccess -= OnBannerLoadSuccess;
        _adLoadListener?.OnFailed -= OnBannerFailed;
        _dislikeItemClickListener?.OnFeedItemClick -= OnFeedItemClick;
    }

    private void OnRewarded(RewardItem? item)
    {
        // Comparing with true covers both cases that pay nothing: null when there has been no
        // show, and false when its reward was already delivered.
        if (_reward?.TryDeliver() != true)
            return;
        // The item serves the log only, so a null one has still been paid by now and is logged as
        // "null".
        var earned = item is null ? null : new { type = item.getType(), amount = item.getAmount() };
        Log.Warning($"RewardVideoUI OnReward ------ RewardItem:{LogJson.Of(earned)}");
    }
}
