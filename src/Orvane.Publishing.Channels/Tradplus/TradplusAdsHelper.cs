/*
 * Starts the TradPlus plugin, and loads, shows and closes ads by scene key. InitTradplus
 * subscribes OnAdsInitFinish and then starts the plugin; when the plugin answers, that handler
 * preloads the mapped scenes. Methods that take a scene key turn it into a unit id through Unit or
 * UnitToLoad, and do nothing with the plugin when there is none. The plugin holds the ads, so the
 * state kept here is the groups of subscriptions, which are cleared before they are filled again.
 */
using static Orvane.Publishing.Runtime.TradplusSDK.TradplusEvents;

namespace Orvane.Publishing.Runtime.TradplusSDK;

/// <summary>
/// Ads through the TradPlus mediation network. A scene key without a unit falls back to the default one, and every
/// show is followed by a new load.
/// </summary>
public sealed partial class TradplusAdsHelper : Singleton<TradplusAdsHelper>
{
    /// <summary>
    /// Loading a banner does not display it, since ShowsWhenLoaded is false; HandleBannerAdsShow
    /// has to ask for that.
    /// </summary>
    private static readonly BannerOptions BottomBanner = new(
        ShowsWhenLoaded: false,
        BannerPosition.BottomCenter,
        X: 0,
        Y: 0,
        Width: 320,
        Height: 50,
        ClassName: "tp_native_banner_ad_unit");

    private readonly Subscriptions _start = new();
    private readonly Subscriptions _banner = new();

    private static ITradplusPlugin Plugin => Application.Services.Get<ITradplusPlugin>();

    public void InitTradplus(string channel)
    {
        Log.Info("HandleAdsInit");
        // Subscribing comes before Init, so that a start which finishes quickly is still heard.
        // Clearing first keeps a second call from preloading everything twice.
        _start.Clear().Add(InitFinished, OnAdsInitFinish);
        Plugin.SetCustomMap(new Dictionary<string, string> { ["channel"] = channel });
        Plugin.Init(PublishSettings.TPAppId);
        var settings = PublishSettings.Instance;
        Log.Info($"Tradplus IPU {settings.acquisitionShow} ecpm {settings.acquisitionEcpm}");
    }

    /// <summary>Preloads every mapped scene key, whether or not the start succeeded.</summary>
    public void OnAdsInitFinish(bool success)
    {
        Log.Info($"OnInitFinish {success}");
        // The handler removes itself, so a further InitFinished event preloads nothing until
        // InitTradplus is called again.
        _start.Clear();
        FetchAll(PlatformAdsSettings.RewardAds, HandleRewardedAdsFetch);
        FetchAll(PlatformAdsSettings.InterstitialAds, HandleInterstitialAdsFetch);
        FetchAll(PlatformAdsSettings.BannerAds, HandleBannerAdsFetch);
    }

    /// <summary>
    /// Both manager handles are released when the method ends. The context is not, so it remains
    /// the caller's to release.
    /// </summary>
    public void InitGroMore(JavaObjectRef context, string id)
    {
        Log.Info("GroMoreAdsInit");
        using var adapter = JavaCalls.GetInstance("com.gm.mediation.adapters.InitManager");
        adapter.Call("initSDKwithMixCSJ", context, id);
        using var network = JavaCalls.GetInstance("com.tradplus.ads.toutiao.ToutiaoInitManager");
        network.Call("sendResult", id, true);
    }

    public void HandleRewardedAdsFetch(string sceneKey)
    {
        if (UnitToLoad(AdKind.Rewarded, sceneKey) is { } id)
            Plugin.LoadRewarded(id, FullScreen(isSimpleListener: true));
    }

    public void HandleInterstitialAdsFetch(string sceneKey)
    {
        if (UnitToLoad(AdKind.Interstitial, sceneKey) is { } id)
            Plugin.LoadInterstitial(id, FullScreen(isSimpleListener: false));
    }

    public void HandleBannerAdsFetch(string sceneKey)
    {
        Log.Info("HandleBannerAdsFetch");
        if (UnitToLoad(AdKind.Banner, sceneKey) is not { } id)
            return;
        // One pair of handlers serves all banner loads. Without the Clear, each load would add
        // another OnBannerClosed, and after three loads a single close would start three more.
        _banner.Clear().Add(BannerLoaded, OnBannerLoaded).Add(BannerClosed, OnBannerClosed);
        Plugin.LoadBanner(id, sceneKey, BottomBanner);
    }

    public bool IsRewardedAdsReady(string sceneKey) => IsReady(AdKind.Rewarded, sceneKey);

    public bool IsInterstitialAdsReady(string sceneKey) => IsReady(AdKind.Interstitial, sceneKey);

    public void EntryRewardedAdsScenario(string sceneKey) => EnterScenario(AdKind.Rewarded, sceneKey);

    public void EntryInterstitialAdsScenario(string sceneKey) => EnterScenario(AdKind.Interstitial, sceneKey);

    public void HandleBannerAdsShow(string sceneKey)
    {
        Log.Info("HandleBannerAdsShow");
        if (Unit(AdKind.Banner, sceneKey) is not { } id)
            return;
        // A banner that is not ready is skipped, but the load below runs either way, so that a
        // later call can find one.
        if (Plugin.IsReady(AdKind.Banner, id))
            Plugin.Show(AdKind.Banner, id, sceneKey);
        HandleBannerAdsFetch(sceneKey);
    }

    public void HandleBannerAdsClose(string sceneKey)
    {
        Log.Info("HandleBannerAdsClose");
        if (Unit(AdKind.Banner, sceneKey) is not { } id)
            return;
        // The destroy and the load that follows name the same unit when the key has its own, so in
        // the other order the destroy would be aimed at the banner just requested.
        Plugin.DestroyBanner(id);
        HandleBannerAdsFetch(sceneKey);
    }

    public void OnBannerLoaded(string adUnit, AdInfo adInfo) => Log.Info("OnBannerLoaded");

    public void OnBannerClosed(string adUnit, AdInfo adInfo)
    {
        Log.Info("OnBannerClosed");
        // The event brings a unit id and no scene key, so the default scene is loaded whichever
        // banner was closed.
        HandleBannerAdsFetch(PlatformAdsSettings.DefaultScene);
    }

    private static string? Unit(AdKind kind, string sceneKey)
    {
        var id = kind switch
        {
            AdKind.Rewarded => PlatformAdsSettings.GetRewardId(sceneKey),
            AdKind.Interstitial => PlatformAdsSettings.GetInterstitialId(sceneKey),
            _ => PlatformAdsSettings.GetBannerId(sceneKey),
        };
        // The settings answer with the empty text when there is no unit. Turning it into null lets
        // callers test and unwrap the id in one pattern.
        return id == "" ? null : id;
    }

    /// <summary>
    /// Adds a log line to Unit for the loading methods. Shows and readiness checks call Unit itself
    /// and stay quiet.
    /// </summary>
    private static string? UnitToLoad(AdKind kind, string sceneKey)
    {
        var id = Unit(kind, sceneKey);
        if (id is null)
            Log.Info("the scene key does not exist");
        return id;
    }

    private static FullScreenOptions FullScreen(bool isSimpleListener) =>
        new(new Dictionary<string, object>(), HasAutoLoadCallbacks: false, isSimpleListener);

    private static void FetchAll(IReadOnlyDictionary<string, string> units, Action<string> fetch)
    {
        foreach (var (sceneKey, id) in units)
        {
            // The id serves only as a filter, since fetch looks the unit up again by key. With "a"
            // mapped to "u1" and "b" to "", only "a" is fetched.
            if (id != "")
                fetch(sceneKey);
        }
    }

    /// <summary>
    /// Without a unit the answer is false, and the plugin is not asked.
    /// </summary>
    private static bool IsReady(AdKind kind, string sceneKey) =>
        Unit(kind, sceneKey) is { } id && Plugin.IsReady(kind, id);

    private static void EnterScenario(AdKind kind, string sceneKey)
    {
        if (Unit(kind, sceneKey) is { } id)
            Plugin.EnterScenario(kind, id, sceneKey);
    }
}
