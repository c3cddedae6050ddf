/*
 * Tests the 233 helper against a nested plugin that stands in for the SDK. Its video and start
 * callbacks are stored for a test to fire later, while interstitials and banners are answered
 * within the call, so their log lines follow at once.
 */
using Orvane.Publishing.Runtime._233;

namespace Orvane.Publishing.Channels.Tests;

public sealed class _233AdsTests : ChannelTest
{
    private readonly Plugin _plugin = new();

    public _233AdsTests() => Application.Services.Add<I233AdPlugin>(_plugin);

    private static _233AdsHelper Helper => _233AdsHelper.Instance;

    [Fact]
    public void Readiness_follows_the_last_show_and_not_the_start()
    {
        Helper.Init233Ads();
        _plugin.Start!.Failed(4, "bad key");
        // A failed start leaves IsSDKInited false, yet a video still counts as ready. From here
        // on, ShowFailed turns readiness off and Shown turns it on again.
        Assert.Equal((true, false), (Helper.IsVideoAdReady(), Helper.IsSDKInited));

        Helper.ShowVideoAd(null, false);
        _plugin.Video!.ShowFailed(5, "no fill");
        Assert.False(Helper.IsVideoAdReady());

        Helper.ShowVideoAd(null, false);
        _plugin.Video.Shown();
        Assert.True(Helper.IsVideoAdReady());
    }

    [Fact]
    public void A_reward_is_paid_once_and_stored_without_waiting_for_a_frame()
    {
        // Adds to the stored number instead of setting it, so a reward paid twice would give 2 and
        // not 1.
        Helper.ShowVideoAd(() => Preferences.SetInt("coins", Preferences.GetInt("coins") + 1), false);

        Java.OnCallbackThread(_plugin.Video!.Rewarded);
        Java.OnCallbackThread(_plugin.Video.Rewarded);

        // No frame has run since the callbacks, so the payment was made on their thread.
        Assert.Equal(1, Preferences.GetInt("coins"));
        // Reads the store behind the preferences, which proves that the coin was saved and not
        // only kept in memory.
        Assert.Equal(1.0, Store.Load()["coins"]);
    }

    [Fact]
    public void Interstitials_and_banners_log_under_their_own_names()
    {
        Helper.ShowInterstitialAd();
        Helper.ShowBannerAd();

        Assert.Equal(
            [
                "call ShowInterstitialAd method", "interstitial ad close",
                "call ShowBannerAd method", "ShowBannerAd ad show",
            ],
            Run.Log.Lines);
    }

    private sealed class Plugin : I233AdPlugin
    {
        public InitCallback? Start { get; private set; }

        public VideoCallback? Video { get; private set; }

        public void Init(JavaObjectRef context, string appKey, InitCallback callback) => Start = callback;

        public void ShowVideoAd(int positionId, VideoCallback callback) => Video = callback;

        public void ShowInterstitialAd(int positionId, AdCallback callback) => callback.Closed();

        public void ShowBannerAd(int positionId, AdCallback callback) => callback.Shown();
    }
}
