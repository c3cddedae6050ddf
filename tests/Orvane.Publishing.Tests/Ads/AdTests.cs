/*
 * Tests the ad calls of the SDKAndroid facade and the ToBid listeners against a running game. Each
 * test starts a PublishedRun, sets off an ad or its callbacks, and compares what follows with what
 * is expected: the actions kept in _outcomes, the ad on screen, the analytics reports or the log.
 * Where a test has to make the network's callbacks itself, ScriptedNetwork replaces the IToBid
 * service; otherwise the local service plays the ads, and the test moves game time on by hand.
 */
using Lumavex.Engine.UI;
using Lumavex.LocalServices;
using Lumavex.Testing;
using Orvane.Publishing.Runtime;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Tests;

public sealed class AdTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> _outcomes = [];

    private static SDKAndroid Facade => SDKAndroid.Instance;

    private static AdScreen? OnScreen => Scenes.Find<AdScreen>();

    [Theory]
    [InlineData(true, "finish on main")]
    [InlineData(false, "finish elsewhere")]
    public void AVideoWatchedOverAPausedGameRewardsOnTheThreadAskedFor(bool onMainThread, string outcome)
    {
        using var run = new PublishedRun().Started();
        GameTime.Scale = 0;

        Facade.HandleEntryAdScenario("shop");
        ShowVideo("shop", onMainThread);
        // Although the game is paused, the video must go on: it still runs at 2.9 s and has ended
        // by 3.1 s.
        run.Game.Seconds(2.9);
        Assert.True(PlayBlocker.IsAnyRunning);
        Assert.Empty(_outcomes);
        run.Game.Seconds(0.2);

        Assert.Equal([outcome], _outcomes);
        Assert.False(PlayBlocker.IsAnyRunning);
        Assert.Equal(
            ["ads_scene_enter", "ads_click", "ads_reward"],
            run.Reports("adsScene shop").Select(report => report.Split(' ')[2]));
        Assert.True(Facade.IsRewardedAdsReady("shop"));
    }

    [Fact]
    public void ASkippedVideoOnlyCancelsAndTheNextShowHasItsOwnActions()
    {
        using var run = new PublishedRun().Started();
        Facade.HandleAdsShow(() => _outcomes.Add("first finish"), true, cancelAc: () => _outcomes.Add("first cancel"));
        // After 2.5 s the video is past the two-second minimum for a reward but not at its end, so
        // the cancel comes from the skip alone.
        run.Game.Seconds(2.5);

        run.Game.Click(OnScreen!.CloseButton);
        run.Game.Frames();
        ShowVideo();
        run.Game.Seconds(4);

        Assert.Equal(["first cancel", "finish on main"], _outcomes);
    }

    [Theory]
    [InlineData("Work", false)]
    [InlineData("Stall", true)]
    [InlineData("Fail", true)]
    public void WithoutAPlayableVideoNoActionRunsUntilTheNetworkRecovers(string ads, bool hasAds)
    {
        using var run = new PublishedRun(local: new { ads, hasAds }).Started();

        ShowVideo();
        run.Game.Seconds(4);
        Assert.Empty(_outcomes);
        // Both sides are true for Work and Stall, where one report is due; for Fail both must be
        // false.
        Assert.Equal(ads != "Fail", run.Reports("umeng Event REWARDED_SHOW_NOT_READY scene default").Count == 1);

        (run.Services.Settings.Ads, run.Services.Settings.HasAds) = (ServiceMode.Work, true);
        // The services change while the game runs, and the same run has to become ready again
        // without a restart.
        run.Game.Until(() => Facade.IsRewardedAdsReady("default"));
        ShowVideo();
        run.Game.Seconds(4);
        Assert.Equal(["finish on main"], _outcomes);
    }

    [Theory]
    [InlineData(1990, "cancel", "cancel")]
    [InlineData(2000, "finish on main")]
    public void ARewardCountsOnceAndOnlyAfterTwoSeconds(int milliseconds, params string[] outcomes)
    {
        var network = new ScriptedNetwork();
        using var run = new PublishedRun(adjust: network.Install).Started();
        run.Game.Seconds(3);
        ShowVideo();

        // Both rewards arrive before game time moves on. The long frame that follows then puts
        // 1.99 s or 2 s behind the show: at 1.99 s each reward cancels, while at 2 s one finishes
        // and the other is ignored.
        network.Listener.OnAdReward(network, new RewardInfo(true, "1", ""));
        network.Listener.OnAdReward(network, new RewardInfo(true, "2", ""));
        run.Game.FrameDuration = TimeSpan.FromMilliseconds(milliseconds);
        run.Game.Frames();

        Assert.Equal(outcomes, _outcomes);
        Assert.Equal(milliseconds < 2000, run.Game.Log.Lines.Any(line => line.Contains("too quickly (1.99s < 2s)")));
    }

    [Fact]
    public void AnImpressionReportsItsRevenueThreeWays()
    {
        var network = new ScriptedNetwork();
        using var run = new PublishedRun(adjust: network.Install).Started();

        new Runtime.ToBidSDK.IntersititialAdListener(null, false).OnAdShow(network);

        // An ad info of 1234 is reported as 12.34, a hundredth. Only the last three Gravity
        // reports are compared, with their prefix and quotes cut off.
        Assert.Equal(
            [
                "TrackNativeAppAdShow "
                    + "{unionType:self,placementId:unit,sourceId:77,adType:interstitial,adnType:net,ecpm:12.34}",
                "Track ADS_REVENUE {ecpm:12.34,placementId:unit,sourceId:77,adType:intersititial,adnType:net}",
                "UserAdd {totalEcpm:12.34,totalIpu:1,intersititialEcpm:12.34,intersititialIpu:1}",
            ],
            run.Reports("gravity").TakeLast(3).Select(report => report["gravity ".Length..].Replace("\"", "")));
    }

    [Fact]
    public void TheRevenueReachesTheOtherServicesWhenGravityFails()
    {
        var network = new ScriptedNetwork();
        using var run = new PublishedRun(local: new { gravity = "Fail" }, adjust: network.Install).Started();
        // Clearing the log and counting the earlier reports limits the checks to what this one
        // impression causes.
        run.Game.Log.Clear();
        var before = run.Reports().Count;

        new Runtime.ToBidSDK.RewardVideoAdListener(null, false, null).OnAdShow(network);

        Assert.Equal(
            [
                "umeng Event ADS_REVENUE",
                "volc onEventV3 ADS_REVENUE",
                "thinkingData Track ADS_REVENUE",
                "thinkingData UserAdd",
                "volc profileIncrement",
            ],
            run.Reports().Skip(before).Select(report => report.Split(" {")[0]));
        // One logged exception is due for each of the three calls that fail in Gravity; the five
        // reports above come regardless.
        Assert.Equal(
            ["[Pub_Gravity] AdEvent", "[Pub_DataTrack] SendTrackEvent", "[Pub_DataTrack] UserAdd"],
            run.Game.Log.Lines.Where(line => line.Contains("Exception :")).Select(line => line.Split(" Exception")[0]));
    }

    [Theory]
    [InlineData("Work", true)]
    [InlineData("Fail", false)]
    [InlineData("Stall", false)]
    public void AnInterstitialCompletesOnceWhetherOrNotItIsShown(string ads, bool isShown)
    {
        using var run = new PublishedRun(local: new { ads }).Started();

        Facade.HandleInterstitialAdsShow("default", () => _outcomes.Add("complete"), true);
        run.Game.Seconds(10);
        // A shown interstitial has to wait for its close button; one that cannot be shown has
        // completed by itself within the ten seconds.
        Assert.Equal(isShown, _outcomes is []);
        if (isShown)
            run.Game.Click(OnScreen!.CloseButton);
        run.Game.Frames();

        Assert.Equal(["complete"], _outcomes);
        Assert.Null(OnScreen);
    }

    [Theory]
    [InlineData(true, "error", "close")]
    [InlineData(false, "error", "close")]
    [InlineData(true, "close", "error", "close")]
    public void AnInterstitialThatFailsAndClosesCompletesOnce(bool onMainThread, params string[] callbacks)
    {
        var network = new ScriptedNetwork();
        using var run = new PublishedRun(adjust: network.Install).Started();
        var listener = new Runtime.ToBidSDK.IntersititialAdListener(() => _outcomes.Add("complete"), onMainThread);

        // The longest case closes both before and after the error, so three callbacks must still
        // lead to one completion.
        foreach (var callback in callbacks)
        {
            if (callback == "error")
                listener.OnVideoError(network, "cannot play");
            else
                listener.OnAdClose(network);
        }
        run.Game.Frames();

        Assert.Equal(["complete"], _outcomes);
    }

    [Fact]
    public void ABannerStandsAboveTheBottomEdgeAndComesBackAfterBeingClosed()
    {
        using var run = new PublishedRun().Started();
        Facade.HandleBannerAdsShow();
        // The banner has to outlast the facade's close, as it is still found on screen below; its
        // close button and ToBidAdsHelper's own close do remove it.
        Facade.HandleBannerAdsClose();
        run.Game.Frames();
        Assert.Equal(new Vector2(640, 50 + 100), ((UiRect)OnScreen!.Transform.Children[0]).ScreenCentre);
        Assert.False(PlayBlocker.IsAnyRunning);

        run.Game.Click(OnScreen.CloseButton);
        run.Game.Frames();
        Assert.Null(OnScreen);

        Facade.HandleBannerAdsFetch("default");
        run.Game.Frames();
        Facade.HandleBannerAdsShow();
        Assert.NotNull(OnScreen);
        ToBidAdsHelper.Instance.HandleBannerAdsClose("default");
        Assert.Null(OnScreen);
    }

    /// <summary>
    /// The finish action notes the thread it runs on, so that a test can tell a reward on the main
    /// thread from one elsewhere.
    /// </summary>
    private void ShowVideo(string sceneKey = "default", bool onMainThread = true) => Facade.HandleAdsShow(
        () => _outcomes.Add(MainThread.IsCurrent ? "finish on main" : "finish elsewhere"),
        onMainThread,
        sceneKey,
        () => _outcomes.Add("cancel"));

    /// <summary>A network with one video that is always ready, whose callbacks the test makes itself.</summary>
    private sealed class ScriptedNetwork : IToBid, IFullScreenAd<IRewardVideoAdListener>
    {
        private IToBid _local = null!;

        public IRewardVideoAdListener Listener { get; private set; } = null!;

        public string PlacementId => "unit";

        public bool IsReady => true;

        public AdInfo Info => new(1234, (AdNetwork)77, "net", "{}", "load");

        public Host Install(Host host)
        {
            // The earlier service is taken before this one replaces it; afterwards Get would give
            // this object, and the delegated calls would call themselves without end.
            _local = host.Services.Get<IToBid>();
            host.Services.Add<IToBid>(this);
            return host;
        }

        /// <summary>
        /// One object serves for every placement, so Listener is whichever was set last.
        /// </summary>
        public IFullScreenAd<IRewardVideoAdListener> CreateRewardVideo(string placementId) => this;

        public IFullScreenAd<IInterstitialAdListener> CreateInterstitial(string id) => _local.CreateInterstitial(id);

        public IBannerAd CreateBanner(string placementId) => _local.CreateBanner(placementId);

        public void SetListener(IRewardVideoAdListener listener) => Listener = listener;

        public void Init(string appId) => _local.Init(appId);

        public void SetCustomGroup(IReadOnlyDictionary<string, string> group) { }

        public void RegisterBiddingInfoCallback() { }

        /// <summary>
        /// Loading and showing raise no callback, so no reward comes until the test uses Listener.
        /// </summary>
        public void Load() { }

        public void Show() { }
    }
}
