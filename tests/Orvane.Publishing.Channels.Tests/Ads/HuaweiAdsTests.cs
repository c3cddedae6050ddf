/*
 * Sends one call of each ad kind through the Huawei wrapper to a scripted service class and
 * compares the recorded arguments and their order. Two listeners are linked on the way: the loaded
 * video is passed straight on to be shown, and the reward is read inside its callback. The
 * service's class handle is the only one that may be left open at the end.
 */
using Orvane.Publishing.Huawei;
using Orvane.Publishing.Huawei.DataModel;
using Orvane.Publishing.Huawei.Listener;

namespace Orvane.Publishing.Channels.Tests;

public sealed class HuaweiAdsTests : ChannelTest
{
    [Fact]
    public void Calls_reach_the_service_in_its_argument_order_and_a_loaded_video_goes_back_to_be_shown()
    {
        const string Listeners = "com.orvane.pub.huawei.listener.";
        Java.Statics(
            "com.orvane.pub.huawei.HuaweiAdsService",
            "loadInterstitialAd", "loadRewardAd", "showRewardAd", "loadBannerAd", "loadSplashAd");
        Java.Class("com.huawei.hms.ads.BannerAdSize").StaticField("BANNER_SIZE_360_57", Java.New("Size57"));
        Java.Interfaces(
            Listeners + "IAdListener",
            Listeners + "IRewardAdLoadListener",
            Listeners + "IRewardAdStatusListener",
            Listeners + "ISplashAdDisplayListener",
            Listeners + "ISplashAdLoadListener");
        Java.Class("Frame", "new");
        var sdk = HuaweiAdsSDK.Instance;
        var (load, status) = (new RewardAdLoadListener(), new RewardAdStatusListener());
        string? paid = null;
        // Shows the ad from within its load callback, which is why showRewardAd stands second in
        // the expected calls, ahead of the interstitial.
        load.OnRewardedLoaded += ad => sdk.ShowRewardAd(ad!, status);
        // Reads the amount and the thread while the callback runs; the scripted reward of 3 gives
        // "3 on Java callbacks".
        status.OnRewarded += reward => paid = $"{reward!.getAmount()} on {ThreadName()}";

        sdk.LoadRewardAd("r", load);
        Java.Raise(load, "onRewardedLoaded", Java.New("Video"));
        Java.Raise(status, "onRewarded", Java.Class("Reward").Method("getAmount", (JavaObject _) => 3).New());
        sdk.LoadInterstitialAd("i", new AdListener());
        // These three handles belong to the test and are disposed here, otherwise they would show
        // up in the final check.
        using (var sizes = new BannerAdSize())
        using (var size = sizes.getBannerSize(BannerAdSize.BANNER_SIZE_360_57))
        using (var frame = new JavaObjectRef("Frame"))
            sdk.LoadBannerAd("b", size, Constants.DKGRAY, frame, 30, new AdListener());
        sdk.StartLoadSplashAd("s", Constants.SCREEN_ORIENTATION_LOCKED, true, new(), new());

        Assert.Equal("3 on Java callbacks", paid);
        // DKGRAY arrives as -12303292, which is the colour 0xFF444444 read as a signed 32-bit
        // number.
        AssertLines(
            """
            HuaweiAdsService.loadRewardAd(Activity, 'r', IRewardAdLoadListener)
            HuaweiAdsService.showRewardAd(Activity, Video, IRewardAdStatusListener)
            HuaweiAdsService.loadInterstitialAd(Activity, 'i', IAdListener)
            HuaweiAdsService.loadBannerAd(Activity, 'b', Size57, -12303292, Frame, 30, IAdListener)
            HuaweiAdsService.loadSplashAd(Activity, 's', 14, True, ISplashAdDisplayListener, ISplashAdLoadListener)
            """,
            Java.TakeCalls());
        Assert.Equal(["class HuaweiAdsService"], Java.OpenHandles());
    }
}
