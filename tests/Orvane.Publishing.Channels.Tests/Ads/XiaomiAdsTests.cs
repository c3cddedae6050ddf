/*
 * Covers what the Xiaomi helper does beyond the behaviour shared by the ad family: full-screen
 * interstitials, a container per banner request, and the release of Java handles. Most tests play
 * the SDK's part by raising callbacks on the listener names from XiaomiScript or by scripting Java
 * methods. What remains in OpenHandles afterwards shows whether replaced or failed objects were
 * let go.
 */
using Orvane.Publishing.Xiaomi;
using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;
using static Orvane.Publishing.Channels.Tests.XiaomiScript;

namespace Orvane.Publishing.Channels.Tests;

public sealed class XiaomiAdsTests : ChannelTest
{
    private readonly AdChannel _channel;

    public XiaomiAdsTests() => _channel = Create(Java);

    private static MiAdsHelper Helper => MiAdsHelper.Instance;

    [Fact]
    public void An_interstitial_follows_the_screen_retries_an_empty_result_and_is_destroyed_on_the_UI_thread()
    {
        string? destroyedOn = null;
        // Records the thread that onDestroy runs on, for the check after the helper is destroyed.
        var ad = Java.Class(Package + "MMFullScreenInterstitialAd", "setInteractionListener", "showAd")
            .Method("onDestroy", (JavaObject _) => destroyedOn = ThreadName());
        _channel.Start();
        // The run's screen is 540 by 900, higher than wide, hence the vertical orientation.
        Assert.Equal("ORIENTATION_VERTICAL", ((JavaObject)Java.Last("MMAdConfig")["interstitialOrientation"]!).State);

        // A load that succeeds with a null ad counts as a failure: nothing is ready, and the
        // helper asks again after five seconds.
        Java.Raise(InterstitialLoad, "onFullScreenInterstitialAdLoaded", null);
        Assert.False(Helper.IsFullScreenInterstitialAdsReady());
        Run.Seconds(5);
        Java.Raise(InterstitialLoad, "onFullScreenInterstitialAdLoaded", ad.New());
        Java.TakeCalls();

        Helper.ShowFullScreenInterstitialAd(false);
        var calls = Java.TakeCalls();
        Assert.Contains("MMFullScreenInterstitialAd.showAd(Activity)", calls);
        // The show itself requests the next interstitial, without waiting for a callback.
        Assert.Contains("MMAdFullScreenInterstitial.new(Application, 'i-default')", calls);
        Java.Raise(InterstitialShow, "onAdShown", ad.New());
        // The repeated callback must not log a second warning.
        Java.Raise(InterstitialShow, "onAdShown", ad.New());
        Assert.StartsWith(
            "FullScreenInterstitialAd ------ mmFullScreenInterstitialAd:", Assert.Single(Run.Log.Warnings));

        Helper.DestoryMiAds();
        // The destruction is handed to the UI thread, so frames run before its result is read.
        Run.Frames();
        Assert.Equal("Android UI", destroyedOn);
        Assert.Equal(["Handler", "MMFullScreenInterstitialAd"], Java.OpenHandles());
    }

    [Fact]
    public void Each_banner_request_has_its_own_container_and_only_an_error_forgets_the_banner()
    {
        _channel.LoadBanner("default");
        _channel.LoadBanner("default");
        _channel.AnswerBanner(Java.New("android.view.View"));
        // Two requests made two containers, and the single answer went to the later one, hence 0
        // and 1 children.
        Assert.Equal([0, 1], Java.Views.Containers.Select(container => ScriptedViews.Children(container).Count));

        // A null banner leaves the earlier one in place, so the helper stays ready until a load
        // error arrives.
        Java.Raise(BannerLoad, "onBannerAdLoaded", null);
        Assert.True(Helper.IsBannerAdsReady());
        Java.Raise(BannerLoad, "onBannerAdLoadError", null);
        Assert.False(Helper.IsBannerAdsReady());
    }

    [Fact]
    public void A_video_that_a_load_replaces_during_its_show_is_released_after_the_show()
    {
        var video = Java.Class(Package + "rewardvideoad.MMRewardVideoAd");
        // Delivers a new video from a second thread while the show is still setting its listener.
        // The old video is in use at that moment, so it may be released only after the show; the
        // one open handle at the end is the new video.
        video.Method("setInteractionListener", (JavaObject _, object? __) => Java.OnSecondThread(
            () => Java.Listener(VideoLoad).Invoke("onRewardVideoAdLoaded", video.New())));
        _channel.Start();
        _channel.AnswerLoaded();
        _channel.Load("default");

        _channel.Show(null, false);
        Run.Frames();

        Assert.Equal(["MMRewardVideoAd"], Java.OpenHandles());
    }

    [Fact]
    public void Every_setting_of_a_request_reaches_a_Java_field_and_reads_back()
    {
        var config = new MMAdConfig();
        object[] samples = [7, true, "text", MMAdConfig.Orientation.ORIENTATION_VERTICAL];
        foreach (var property in typeof(MMAdConfig).GetProperties().Where(property => property.CanWrite))
        {
            // Picks the sample whose type fits the property. Single throws when none or several
            // fit, so a setting of a new type needs a sample of its own.
            var value = samples.Single(property.PropertyType.IsInstanceOfType);
            property.SetValue(config, value);
            Assert.Equal(value, property.GetValue(config));
        }
    }

    [Fact]
    public void A_load_without_a_config_fails_before_it_reaches_Java()
    {
        var loader = new MMAdRewardVideo("unit");
        // The constructor may call Java itself; dropping its calls leaves only those of Load.
        Java.TakeCalls();

        Assert.Throws<ArgumentNullException>("adConfig", () => loader.Load(null!, new RewardVideoAdListener()));
        Assert.Empty(Java.TakeCalls());
    }

    [Fact]
    public void A_failing_start_and_an_unreadable_record_release_their_handles()
    {
        // The start meets an exception in the middle of its work, which must surface as a
        // JavaException.
        Java.Class(Package + "mimonew.MiMoNewSdk")
            .Static("isPersonalizedAdEnabled", bool () => throw new InvalidOperationException());

        Assert.Throws<JavaException>(Helper.InitMiAds);
        // The Java object has no fields to read the error from, so building the record fails
        // halfway. The count of open handles must be zero after both failures.
        Assert.Throws<JavaException>(() => new SplashAdInteractionListener().Invoke("onError", Java.New("Fieldless")));
        Assert.Equal(0, Java.Runtime.OpenHandles);
    }
}
