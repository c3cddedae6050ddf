using System.Collections.Concurrent;
using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Runtime.ToBidSDK;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

/// <summary>The one place that talks to the ad mediation: it keeps an ad loaded for each unit, and shows it.</summary>
/// <remarks>
/// Called on the main thread. Actions run on the network's thread unless <c>isCallBackMainThread</c> is set, so set it
/// for any that touch the game.
/// </remarks>
public sealed class ToBidAdsHelper : Singleton<ToBidAdsHelper>
{
    private const double ShortestValidVideoSeconds = 2;
    private const double BannerAspect = 6.4;
    private const int BannerBottomMargin = 50;

    // The ads by unit id; the show times by scene key, and read on the network's thread too.
    private readonly Dictionary<string, IFullScreenAd<IInterstitialAdListener>> _interstitialMap = [];
    private readonly Dictionary<string, IFullScreenAd<IRewardVideoAdListener>> _rewardMap = [];
    private readonly Dictionary<string, IBannerAd> _bannerMap = [];
    private readonly ConcurrentDictionary<string, double> _rewardShowTimeMap = [];

    private static IToBid ToBid => Application.Services.Get<IToBid>();

    public static void InvokeCallBack(Action? action, bool isCallBackMainThread)
    {
        if (action is not null && isCallBackMainThread)
            MainThread.Post(action);
        else
            action?.Invoke();
    }

    /// <summary>Starts the network and loads an ad for every configured unit.</summary>
    public void InitToBid(string channel)
    {
        Log.Info($"[Pub_ToBid] init tobidId :{PublishSettings.ToBidAppId}");
        ToBid.SetCustomGroup(new Dictionary<string, string> { ["channel"] = channel });
        ToBid.Init(PublishSettings.ToBidAppId);

        foreach (var sceneKey in PlatformAdsSettings.RewardAds.Keys)
            HandleRewardedAdsFetch(sceneKey);
        foreach (var sceneKey in PlatformAdsSettings.InterstitialAds.Keys)
            HandleInterstitialAdsFetch(sceneKey);
        foreach (var sceneKey in PlatformAdsSettings.BannerAds.Keys)
            HandleBannerAdsFetch(sceneKey);
        ToBid.RegisterBiddingInfoCallback();
    }

    public void HandleRewardedAdsFetch(string sceneKey)
    {
        Log.Info("[Pub_ToBid] HandleRewardedAdsFetch");
        var id = PlatformAdsSettings.GetRewardId(sceneKey);
        if (!IsConfigured(id, "reward"))
            return;
        Log.Info($"[Pub_ToBid] the reward id :{id}");
        if (!_rewardMap.TryGetValue(id, out var ad))
        {
            _rewardMap[id] = ad = ToBid.CreateRewardVideo(id);
            ad.SetListener(new RewardVideoAdListener(null, false, null));
        }
        ad.Load();
    }

    /// <summary>Shows the video if one is ready; if none is, neither action runs.</summary>
    /// <param name="finishAc">Runs at most once, for a valid reward.</param>
    /// <param name="cancelAc">Runs when the video is skipped, or rewards too early to have been watched.</param>
    public void HandleRewardedAdsShow(Action? finishAc, string sceneKey, bool isCallBackMainThread, Action? cancelAc)
    {
        Log.Info("[Pub_ToBid] HandleRewardedAdsShow");
        var id = PlatformAdsSettings.GetRewardId(sceneKey);
        if (id == "")
            return;

        if (_rewardMap.GetValueOrDefault(id) is { IsReady: true } ad)
        {
            Log.Info("[Pub_ToBid] reward ready and show");
            _rewardShowTimeMap[sceneKey] = GameTime.RealTime;
            var check = new RewardCheck(this, sceneKey, finishAc, cancelAc);
            ad.SetListener(new RewardVideoAdListener(check.Run, isCallBackMainThread, cancelAc));
            ad.Show();
        }
        else
        {
            ReportNotReady("REWARDED_SHOW_NOT_READY", "reward", sceneKey);
        }
        HandleRewardedAdsFetch(sceneKey);
    }

    public bool IsRewardedAdsReady(string sceneKey)
    {
        if (!_rewardMap.TryGetValue(PlatformAdsSettings.GetRewardId(sceneKey), out var ad))
            return false;
        var isReady = IsReadyOrLoad(ad);
        PubDataTrack.Instance.SendTrackEvent(
            "REWARDED_READY_QUERY", new Dictionary<string, object> { ["scene"] = sceneKey, ["ready"] = isReady });
        return isReady;
    }

    public void HandleInterstitialAdsFetch(string sceneKey)
    {
        Log.Info("[Pub_ToBid] HandleInterstitialAdsFetch");
        var id = PlatformAdsSettings.GetInterstitialId(sceneKey);
        if (!IsConfigured(id, "interstitial"))
            return;
        if (!_interstitialMap.TryGetValue(id, out var ad))
        {
            _interstitialMap[id] = ad = ToBid.CreateInterstitial(id);
            ad.SetListener(new IntersititialAdListener(null, false));
        }
        ad.Load();
    }

    /// <param name="onComplete">Runs when the ad is over, or straight away when there is none to show.</param>
    public void HandleInterstitialAdsShow(string sceneKey, Action? onComplete, bool isCallBackMainThread)
    {
        Log.Info("[Pub_ToBid] HandleInterstitialAdsShow");
        var id = PlatformAdsSettings.GetInterstitialId(sceneKey);
        if (_interstitialMap.GetValueOrDefault(id) is { IsReady: true } ad)
        {
            Log.Info("[Pub_ToBid] interstitial ready and show");
            ad.SetListener(new IntersititialAdListener(onComplete, isCallBackMainThread));
            ad.Show();
            HandleInterstitialAdsFetch(sceneKey);
            return;
        }

        if (id != "")
        {
            ReportNotReady("INTERSTITIAL_SHOW_NOT_READY", "interstitial", sceneKey);
            HandleInterstitialAdsFetch(sceneKey);
        }
        InvokeCallBack(onComplete, isCallBackMainThread);
    }

    public bool IsInterstitialAdsReady(string sceneKey) =>
        _interstitialMap.TryGetValue(PlatformAdsSettings.GetInterstitialId(sceneKey), out var ad) && IsReadyOrLoad(ad);

    public void HandleBannerAdsFetch(string sceneKey)
    {
        Log.Info("[Pub_ToBid] HandleBannerAdsFetch");
        var id = PlatformAdsSettings.GetBannerId(sceneKey);
        if (!IsConfigured(id, "banner"))
            return;
        if (LiveBanner(id) is not { } ad)
        {
            _bannerMap[id] = ad = ToBid.CreateBanner(id);
            ad.SetListener(new BannerAdListener());
        }
        ad.Load();
    }

    public void HandleBannerAdsShow(string sceneKey)
    {
        Log.Info("[Pub_ToBid] HandleBannerAdsShow");
        var id = PlatformAdsSettings.GetBannerId(sceneKey);
        if (id == "")
            return;

        if (LiveBanner(id) is { IsReady: true } ad)
        {
            Log.Info("[Pub_ToBid] banner ready and show");
            var width = (int)Screen.Size.X;
            var height = (int)(width / BannerAspect);
            ad.Show(0, (int)Screen.Size.Y - height - BannerBottomMargin, width, height);
        }
        else
        {
            Log.Info("[Pub_ToBid] banner not ready");
        }
        HandleBannerAdsFetch(sceneKey);
    }

    public void HandleBannerAdsClose(string sceneKey)
    {
        Log.Info("[Pub_ToBid] HandleBannerAdsClose");
        var id = PlatformAdsSettings.GetBannerId(sceneKey);
        if (id == "")
            return;

        if (LiveBanner(id) is { } ad)
            ad.Hide();
        else
            Log.Info("[Pub_ToBid] banner not ready");
        HandleBannerAdsFetch(sceneKey);
    }

    private static bool IsConfigured(string id, string kind)
    {
        if (id == "")
            Log.Info($"[Pub_ToBid] {kind} scene key does not exist");
        return id != "";
    }

    private static bool IsReadyOrLoad(IAd ad)
    {
        if (ad.IsReady)
            return true;
        ad.Load();
        return false;
    }

    private static void ReportNotReady(string eventName, string kind, string sceneKey)
    {
        PubDataTrack.Instance.SendTrackEvent(eventName, new Dictionary<string, object> { ["scene"] = sceneKey });
        Log.Info($"[Pub_ToBid] {kind} not ready");
    }

    // A banner that the player closed is spent, and the next fetch makes a new one.
    private IBannerAd? LiveBanner(string id) =>
        _bannerMap.GetValueOrDefault(id) is { IsDisposed: false } ad ? ad : null;

    /// <summary>Decides whether a reward of one show counts.</summary>
    private sealed class RewardCheck(ToBidAdsHelper helper, string sceneKey, Action? finishAc, Action? cancelAc)
    {
        private Action? _unpaid = finishAc;

        public void Run()
        {
            // Rounded, so that the subtraction cannot turn two whole seconds into a hair less.
            var elapsed = Math.Round(GameTime.RealTime - helper._rewardShowTimeMap.GetValueOrDefault(sceneKey), 6);
            if (elapsed < ShortestValidVideoSeconds)
            {
                Log.Info($"[Pub_ToBid] Reward ad finished too quickly ({elapsed:F2}s < 2s), treating as invalid");
                cancelAc?.Invoke();
                return;
            }
            Interlocked.Exchange(ref _unpaid, null)?.Invoke();
        }
    }
}
