/*
 * Tests the Tradplus helper against a scripted plugin that records the calls it gets and raises
 * SDK events on demand. A test shows ads through the helper, raises the events that would follow,
 * and checks the plugin's calls, the callbacks that ran, the analytics reports or the log. The
 * constructor registers the plugin and the recording analytics before a test body first uses the
 * helper.
 */
using Orvane.Publishing.Runtime.TradplusSDK;
using static Orvane.Publishing.Runtime.TradplusSDK.TradplusEvents;

namespace Orvane.Publishing.Channels.Tests;

public sealed class TradplusTests : ChannelTest
{
    /// <summary>
    /// Ad info without any values, for events whose content does not matter and for the case of
    /// missing values.
    /// </summary>
    private static readonly Dictionary<string, object?> Nothing = [];

    /// <summary>
    /// The price is text and the source id a number, so both kinds have to reach the reports, as
    /// 12.5 and 9.
    /// </summary>
    private static readonly Dictionary<string, object?> Paid =
        new() { ["ecpmcny"] = "12.5", ["adUnitId"] = "unit", ["adSourceId"] = 9, ["adSourceName"] = "net" };

    private readonly ScriptedTradplus _plugin;
    private readonly List<string> _reports;

    /// <summary>
    /// The base constructor has already built the run, so the service registry exists and can take
    /// the plugin.
    /// </summary>
    public TradplusTests()
    {
        _plugin = new(Java);
        _reports = RecordedAnalytics.Install(Java);
        Application.Services.Add<ITradplusPlugin>(_plugin);
    }

    private static TradplusAdsHelper Helper => TradplusAdsHelper.Instance;

    /// <summary>
    /// The start is reported twice, first as failed and then as successful, yet the four preloads
    /// appear once in the expected calls. A scene without a unit of its own falls back to the
    /// default one: "unmapped" shows r-default and the "shop" interstitial uses i-default, while
    /// the scene name is still passed on.
    /// </summary>
    [Fact]
    public void Even_a_failed_start_preloads_everything_once_and_every_show_loads_again()
    {
        Helper.InitTradplus("store");
        _plugin.Raise(InitFinished, false);
        _plugin.Raise(InitFinished, true);
        Helper.EntryRewardedAdsScenario("shop");
        Helper.HandleRewardedAdsShow(null, false, "unmapped");
        Helper.HandleInterstitialAdsShow("shop", null, false);
        Helper.HandleBannerAdsShow("shop");
        _plugin.Raise(BannerClosed, "unit", Nothing);
        Helper.HandleBannerAdsClose("shop");

        AssertLines(
            """
            map [channel, store]
            init
            load Rewarded r-default
            load Rewarded r-shop
            load Interstitial i-default
            load Banner b-default default
            enter Rewarded r-shop shop
            show Rewarded r-default unmapped
            load Rewarded r-default
            enter Interstitial i-default shop
            show Interstitial i-default sceneId
            load Interstitial i-default
            show Banner b-default shop
            load Banner b-default shop
            load Banner b-default default
            destroy b-default
            load Banner b-default shop
            """,
            _plugin.Calls);
    }

    /// <summary>
    /// A reward after a close or a failed show pays nothing. "never heard of again" loses its claim
    /// when "watched" is shown, which is paid for the first of its two rewards. With HasAds false
    /// the last show is refused, so its reward has nothing to pay either.
    /// </summary>
    [Fact]
    public void Only_a_video_that_is_still_open_is_paid_and_only_once()
    {
        List<string> paid = [];
        void Show(string name) =>
            Helper.HandleRewardedAdsShow(() => paid.Add($"{name} on {ThreadName()}"), true, "shop");
        void Reward() => _plugin.Raise(RewardedReward, "unit", Nothing);

        Show("closed");
        _plugin.Raise(RewardedClosed, "unit", Nothing);
        Reward();
        Show("failed");
        _plugin.Raise(RewardedShowFailed, "unit", Nothing, Nothing);
        Reward();
        Show("never heard of again");
        Show("watched");
        Reward();
        Reward();
        _plugin.HasAds = false;
        Show("refused");
        Reward();
        // The shows asked for the main thread, so frames are run before the check to let queued
        // payments through, wrong ones included.
        Run.Frames();

        Assert.Equal(["watched on main"], paid);
    }

    [Fact]
    public void An_interstitial_completes_once_however_it_ends()
    {
        List<string> completed = [];
        void Show(string name) => Helper.HandleInterstitialAdsShow("shop", () => completed.Add(name), false);

        Show("never heard of again");
        Show("closed");
        // Neither show has ended yet, and replacing the first one does not complete it.
        Assert.Empty(completed);
        _plugin.Raise(InterstitialClosed, "unit", Nothing);
        Show("failed");
        _plugin.Raise(InterstitialShowFailed, "unit", Nothing, Nothing);
        // The failure has completed this show already, so the close that follows must not do it
        // again.
        _plugin.Raise(InterstitialClosed, "unit", Nothing);
        // A refused show brings no event, so it has to complete within the call, or the game would
        // wait for ever.
        _plugin.HasAds = false;
        Show("refused");

        Assert.Equal(["closed", "failed", "refused"], completed);
        // The helper was not enabled here, so any handler still counted would be one that a show
        // left behind.
        Assert.Equal(0, _plugin.HandlerCount);
    }

    /// <summary>
    /// The first show never gets its impression, so the one that arrives must be reported with the
    /// scene "shop" of the second. Raising it again adds no second set of the three reports.
    /// </summary>
    [Fact]
    public void An_impression_is_reported_once_for_the_show_it_belongs_to()
    {
        Helper.EnableTradplus();
        Helper.HandleRewardedAdsShow(null, false, "without an impression");
        Helper.HandleRewardedAdsShow(null, false, "shop");
        _plugin.Raise(RewardedImpression, "unit", Paid);
        _plugin.Raise(RewardedImpression, "unit", Paid);

        AssertLines(
            """
            TrackNativeAppAdShow(self, unit, 9, reward, net, 12.5)
            Track(ADS_REVENUE, scene=shop ecpm=12.5 placementId=unit sourceId=9 adType=reward adnType=net)
            UserAdd(totalEcpm=12.5 totalIpu=1 rewardEcpm=12.5 rewardIpu=1)
            """,
            _reports);
    }

    [Fact]
    public void Without_a_Gravity_token_only_rewarded_videos_go_unreported_and_missing_values_count_as_nothing()
    {
        // Replaces the token from the settings of ChannelTest before the helper is enabled.
        PublishSettings.Instance.gravityAndroidToken = "";
        Helper.EnableTradplus();
        Helper.HandleRewardedAdsShow(null, false, "shop");
        _plugin.Raise(RewardedImpression, "unit", Paid);
        _plugin.Raise(InterstitialImpression, "unit", Nothing);
        // Copies Paid and changes only the price. "NaN" must count as 0, while the impression
        // itself still adds 1 to the totals.
        _plugin.Raise(BannerImpression, "unit", new Dictionary<string, object?>(Paid) { ["ecpmcny"] = "NaN" });

        AssertLines(
            """
            TrackNativeAppAdShow(self, , , interstitial, , 0)
            Track(ADS_REVENUE, ecpm=0 placementId= sourceId= adType=intersititial adnType=)
            UserAdd(totalEcpm=0 totalIpu=1 intersititialEcpm=0 intersititialIpu=1)
            TrackNativeAppAdShow(self, unit, 9, banner, net, 0)
            Track(ADS_REVENUE, ecpm=0 placementId=unit sourceId=9 adType=banner adnType=net)
            UserAdd(totalEcpm=0 totalIpu=1 bannerEcpm=0 bannerIpu=1)
            """,
            _reports);
    }

    [Fact]
    public void Events_are_logged_once_between_enabling_and_destroying()
    {
        Helper.EnableTradplus();
        Helper.EnableTradplus();
        Assert.Equal(26, _plugin.HandlerCount);
        _plugin.Raise(RewardedLoadFailed, "u", new Dictionary<string, object?> { ["msg"] = "无广告" });
        // A null error is logged as the word null, and empty ad info as {}.
        _plugin.Raise(RewardedBiddingEnd, "u", Nothing, null);
        _plugin.Raise(DownloadUpdate, "u", new AppDownload(9, 5, "f", "a"), 50);
        Helper.DestroyTradplus();

        Assert.Equal(0, _plugin.HandlerCount);
        // A raw string ends without a line break, so the appended text continues the third
        // warning.
        AssertLines(
            """
            加载失败RewardVideoUI OnLoadFailed ------ adunit:u; error: {"msg":"无广告"}
            RewardVideoUI OnBiddingEnd ------ adunit:u; adInfo: {}; error: null
            RewardVideoUI OnDownloadUpdate ------ adunit:u; totalBytes: 9; currBytes: 5
            """ + "; fileName: f; appName: a; progress:50",
            Run.Log.Warnings);
    }

    [Fact]
    public void GroMore_is_started_and_then_announced_to_the_network()
    {
        Java.Singleton("com.gm.mediation.adapters.InitManager", "getInstance", "initSDKwithMixCSJ");
        Java.Singleton("com.tradplus.ads.toutiao.ToutiaoInitManager", "getInstance", "sendResult");

        Helper.InitGroMore(PubUtils.GetApplicationContext(), "id");

        // Leaves out the singleton lookups, so only the two real calls and their order are
        // compared.
        Assert.Equal(
            ["InitManager.initSDKwithMixCSJ(Application, 'id')", "ToutiaoInitManager.sendResult('id', True)"],
            Java.TakeCalls().Where(call => !call.Contains("getInstance")));
    }
}
