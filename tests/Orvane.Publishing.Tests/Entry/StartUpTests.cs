/*
 * Runs the whole start-up chain on local services and checks what it logs, reports and leaves
 * running. PublishedRun takes changed settings, the behaviour of the local services and an
 * adjusted host, and Started brings the chain to its end. The tests then break single links, with
 * a missing token, a service that fails or hangs, or an odd version, to see which later steps
 * still happen. Others cover secrets in logs, repeated starts, the back key, idle allocations and
 * the iOS facade.
 */
using Lumavex.LocalServices;
using Lumavex.Testing;
using Orvane.Publishing.Runtime;

namespace Orvane.Publishing.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void TheShippedSettingsRunTheWholeChainInOrder()
    {
        using var run = new PublishedRun().Started();

        string[] steps =
        [
            "[Pub] invoke OnCheckUpdate",
            "init umeng taptap",
            "[Pub] start init ads",
            "[Pub_ToBid] init tobidId :local-ads",
            "[Pub_ToBid] the reward id :local-reward",
            "[Pub] invoke onPrivacyAgreed",
            "[Pub_Volc] Ready Init Volc",
            "[Pub_Gravity] Get Oaid :local-oaid",
            "[Pub_Gravity] Start Engine clientId:local-oaid channel:taptap",
            "[Pub_Gravity] Initialize clientId:local-oaid nickname:this-computer version:10000",
            "[Pub_Gravity] initialize success",
            "[Pub_Gravity] Track App Register",
            "[Pub_Gravity] initialize call end",
            "[Pub_Tab] 未登录",
            "[Pub_Tab] 登录: local-player",
            "[Pub_Tab] antiAddictionCallback 500",
        ];
        // Keeps only the log lines named in steps, so other lines may come between them, but a
        // missing, repeated or misplaced step fails.
        Assert.Equal(steps, run.Game.Log.Lines.Where(steps.Contains));
        Assert.True(SDKTapTapV4.Instance.complianceFinish && CloudSaveScript.Instance.isInitialized);
        Assert.Empty(run.Game.Log.Warnings);
        Assert.Empty(run.Game.Log.Exceptions);
        Assert.False(PlayBlocker.IsAnyRunning || run.Game.Run.IsQuitRequested);
        Assert.Equal(
            ["gravity EnableAutoTrack {\"events\":227}", "thinkingData EnableAutoTrack {\"events\":35}"],
            run.Reports("EnableAutoTrack"));
    }

    [Fact]
    public void NoLogHoldsAKeyOrAToken()
    {
        // One marker serves for all the keys, so a single search finds a leak of any of them.
        using var run = new PublishedRun(new
        {
            umengAndroidAppKey = "secret",
            volcAndroidAppKey = "secret",
            gravityAndroidToken = "secret",
            buglyAndroidAppKey = "secret",
            tapClientToken = "secret",
        }).Started();

        Assert.DoesNotContain(run.Game.Log.Lines.Concat(run.Reports()), line => line.Contains("secret"));
    }

    /// <summary>
    /// A hanging oaid lookup or a version that is not numeric also keeps thinkingData from
    /// starting; an empty token or a gravity that fails or hangs does not.
    /// </summary>
    [Theory]
    [InlineData("", "Work", "Work", "1.2", true)]
    [InlineData("token", "Stall", "Work", "1.2", false)]
    [InlineData("token", "Work", "Fail", "1.2", true)]
    [InlineData("token", "Work", "Stall", "1.2", true)]
    [InlineData("token", "Work", "Work", "1.2-beta", false)]
    public void ABrokenLinkStopsTheStoreButNotTheAds(
        string gravityAndroidToken, string oaid, string gravity, string version, bool startsThinkingData)
    {
        using var run = new PublishedRun(
            new { gravityAndroidToken }, new { oaid, gravity }, host => host with { Version = version }).Started();

        // In none of these cases may the TapTap login begin, while the rewarded ad must be ready
        // in all of them.
        Assert.DoesNotContain(run.Game.Log.Lines, line => line.StartsWith("[Pub_Tab]"));
        Assert.Equal(startsThinkingData, run.Reports("thinkingData Start").Count == 1);
        Assert.True(SDKAndroid.Instance.IsRewardedAdsReady("default"));
    }

    /// <summary>
    /// Every part after the first shifts the number by two digits: 1.2.3 gives 1*10000 + 2*100 + 3
    /// = 10203. Missing parts are not filled in, so 1.10 gives 110.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 10203)]
    [InlineData("1.10", 110)]
    public void GravityGetsTheVersionAsANumberAndTheDeviceInPlaceOfAMissingOaid(string version, int code)
    {
        using var run = new PublishedRun(local: new { oaid = "Fail" }, adjust: host => host with { Version = version });

        Assert.Contains(
            $"\"clientId\":\"this-computer\",\"nickname\":\"this-computer\",\"version\":{code},",
            Assert.Single(run.Started().Reports("gravity Initialize")));
    }

    [Fact]
    public void AnInstallationRegistersOnce()
    {
        // Shared by both runs as the memory of one installation; each run is disposed before the
        // next one starts.
        var preferences = new MemoryPreferenceStore();
        int CountRegistrations()
        {
            using var run = new PublishedRun(adjust: host => host with { Preferences = preferences }).Started();
            return run.Reports("TrackAppRegister").Count;
        }

        Assert.Equal([1, 0], [CountRegistrations(), CountRegistrations()]);
    }

    [Fact]
    public void AFailedLoginShowsItsToastAndTheRestStarts()
    {
        using var run = new PublishedRun(local: new { account = ServiceMode.Fail }).Started();

        Assert.Equal("网络未连接，请检查后重试！", PublishedRun.Toast);
        // Compliance still finishes without an account, so the failed login costs the player only
        // a toast.
        Assert.True(SDKTapTapV4.Instance.complianceFinish);
        Assert.Empty(run.Game.Log.Exceptions);
    }

    [Fact]
    public void TheBackKeyQuitsInALaterScene()
    {
        using var run = new PublishedRun().Started();
        // The key handling must survive a scene change, as the scene that set it up has been left.
        Scenes.Load("Next");
        run.Game.Frames();

        run.Game.Press(Key.Escape);

        Assert.True(run.Game.Run.IsQuitRequested);
    }

    [Theory]
    [InlineData("Work")]
    [InlineData("Stall")]
    public void AnIdleFrameAllocatesNothing(string store)
    {
        using var run = new PublishedRun(local: new { store }).Started();

        // Nothing but the frames may run between the two readings, since even one allocated byte
        // on this thread fails the test. With a hanging store the frames must stay free of garbage
        // while a call is pending.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Game.Frames(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheIosFacadeStartsTheServicesOnItsOwnChannelsAndShowsNoAd()
    {
        // The empty scene keeps the usual entry from starting the services, so the explicit Init
        // below is what starts them.
        using var run = new PublishedRun(
            adjust: host => host with { Scenes = new SceneCatalog().Add("Empty", () => { }) });

        SDKIOS.Instance.Init();
        run.Started();
        SDKIOS.Instance.HandleAdsShow(() => Assert.Fail("There is no reward."), true, "default");
        // Leaves time for a delayed reward callback, which would fail the test.
        run.Game.Seconds(4);

        Assert.Equal(
            ["umeng IOS", "volc App Store", "gravity appstore"],
            run.Reports("\"channel\"").Select(report => $"{report.Split(' ')[0]} {report.Split('"')[^2]}"));
        Assert.Equal(["umeng Event ads_click adsScene default"], run.Reports("umeng Event"));
        Assert.Empty(run.Game.Log.Exceptions);
    }
}
