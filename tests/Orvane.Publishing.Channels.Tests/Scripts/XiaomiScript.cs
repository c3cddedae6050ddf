/*
 * Scripts the Xiaomi ad SDK on a ScriptedJava and ties it to MiAdsHelper in an AdChannel.
 * DefineSdk declares the loaders, the configuration class and the listener interfaces; Create adds
 * the loaded ads, the error and the reward, whose instances the answers pass to callbacks. Loading
 * and showing a video have separate listeners, so a show callback can be raised only after the
 * helper has set its interaction listener on an ad. A show is expected to request the next video
 * as well, which is why the video request occurs in both StartCalls and ShowCalls.
 */
using Orvane.Publishing.Xiaomi;

namespace Orvane.Publishing.Channels.Tests;

internal static class XiaomiScript
{
    public const string Package = "com.xiaomi.ad.mediation.";
    /// <summary>
    /// The listener names keep their outer class before the $, because ScriptedJava cuts only the
    /// package; DefineSdk puts the package back in front.
    /// </summary>
    public const string VideoLoad = "MMAdRewardVideo$RewardVideoAdListener";
    public const string BannerLoad = "MMAdBanner$BannerAdListener";
    public const string InterstitialLoad = "MMAdFullScreenInterstitial$FullScreenInterstitialAdListener";
    public const string InterstitialShow = "MMFullScreenInterstitialAd$FullScreenInterstitialAdInteractionListener";

    private const string VideoShow = "MMRewardVideoAd$RewardVideoAdInteractionListener";

    /// <summary>
    /// DefineSdk splits this at single spaces, so each piece but the last must end in one; without
    /// it two names would fuse into one field.
    /// </summary>
    private const string ConfigFields = "adCount imageWidth imageHeight viewWidth viewHeight videoOrientation "
        + "supportDeeplink videoAutoPlayPolicy videoAutoPlayMuted videoNeedCoverImage videoNeedProgressBar "
        + "videoEnableDetailPage videoEnableUserControl videoEnableLoop videoADContainerRender nativeAdType "
        + "rewardCount rewardName userId splashAdTimeOut sloganColor channelId preRoll interstitialOrientation "
        + "interstitialType";

    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so its lines stand level with
    /// the others when it is inserted in StartCalls and ShowCalls.
    /// </summary>
    private const string VideoRequest = """
        MMAdConfig.new()
        MMAdConfig.setRewardVideoActivity(Activity)
        MMAdRewardVideo.new(Application, 'r-default')
        MMAdRewardVideo.onCreate()
        MMAdRewardVideo.load(MMAdConfig, MMAdRewardVideo$RewardVideoAdListener)
        """;

    public static AdChannel Create(ScriptedJava java)
    {
        DefineSdk(java);
        var video =
            java.Class(Package + "rewardvideoad.MMRewardVideoAd", "setInteractionListener", "showAd", "destroy");
        var banner = java.Class(Package + "bannermimo.MMBannerAd", "show", "destroy");
        // The log line in LoadError shows errorMessage and neither of the codes.
        var error = java.Class(Package + "MMAdError")
            .Field("errorCode", -100).Field("externalErrorCode").Field("errorMessage", "no fill");

        // A reward that the SDK calls invalid is granted all the same.
        var reward = java.Class(Package + "rewardvideoad.MMAdReward")
            .Field("isValid", false).Field("rewardCount", 5).Field("rewardName")
            .Field("errorCode", 0).Field("errorMsg");

        var helper = MiAdsHelper.Instance;
        return new()
        {
            Start = () =>
            {
                helper.InitMiAds();
                // By now the helper must have passed its listener to MiMoNewSdk.init. StartCalls
                // expects a video request and an interstitial one after that call.
                java.Raise("IMediationConfigInitListener", "onSuccess");
            },
            Load = helper.RequestRewardAds,
            IsReady = helper.IsRewardedAdsReady,
            Show = helper.ShowRewardAd,
            LoadBanner = helper.RequestBannerAd,
            Destroy = helper.DestoryMiAds,
            AnswerLoaded = () => java.Raise(VideoLoad, "onRewardVideoAdLoaded", video.New()),
            AnswerFailed = () => java.Raise(VideoLoad, "onRewardVideoAdLoadError", error.New()),
            AnswerReward = () => java.Raise(VideoShow, "onAdReward", video.New(), reward.New()),
            AnswerPlayed = () =>
            {
                // Each callback gets a new ad object, not the one that was loaded, so nothing may
                // depend on its identity.
                foreach (var callback in new[] { "onAdShown", "onAdClicked", "onAdVideoSkipped", "onAdClosed" })
                    java.Raise(VideoShow, callback, video.New());
            },
            AnswerBanner = view =>
            {
                // Raise looks its listener up before it runs pending work, so a banner request
                // that is still queued has to run first for its listener to be known.
                java.Runtime.RunPending();
                // The callback takes a list of ads. ArrayList lies outside com., so filling it is
                // not recorded.
                var banners = java.New("java.util.ArrayList");
                banners.Call("add", banner.New());
                java.Raise(BannerLoad, "onBannerAdLoaded", banners);
                // After the show, the container is read back from the value kept for
                // setBannerContainer on the newest MMAdConfig, so no other configuration may be
                // made between the banner request and that step. Children does not check the
                // thread, so the view can be added from here.
                helper.ShowBannerAd();

                // This SDK draws into the container by itself.
                ScriptedViews.Children((JavaObject)java.Last("MMAdConfig")["setBannerContainer"]!).Add(view);
            },
            StartCalls = $"""
                MIMOAdSdkConfig$Builder.new()
                MIMOAdSdkConfig$Builder.setDebug(True)
                MIMOAdSdkConfig$Builder.build()
                MiMoNewSdk.isPersonalizedAdEnabled()
                MiMoNewSdk.setPersonalizedAdEnabled(True)
                MiMoNewSdk.init(Activity, '', 'app', MIMOAdSdkConfig, IMediationConfigInitListener)
                {VideoRequest}
                MMAdConfig.new()
                MMAdConfig.setInsertActivity(Activity)
                MMAdFullScreenInterstitial.new(Application, 'i-default')
                MMAdFullScreenInterstitial.onCreate()
                MMAdFullScreenInterstitial.load(MMAdConfig, {InterstitialLoad})
                """,
            ShowCalls = $"""
                MMRewardVideoAd.setInteractionListener({VideoShow})
                MMRewardVideoAd.showAd(Activity)
                {VideoRequest}
                """,
            BannerCalls = """
                MMAdConfig.new()
                MMAdConfig.setBannerContainer(FrameLayout)
                MMAdConfig.setBannerActivity(Activity)
                MMAdBanner.new(Activity, 'b-default')
                MMAdBanner.onCreate()
                MMAdBanner.load(MMAdConfig, MMAdBanner$BannerAdListener)
                MMBannerAd.show(MMBannerAd$AdBannerActionListener)
                """,
            DestroyCalls = """
                MMRewardVideoAd.destroy()
                MMBannerAd.destroy()
                """,
            HeldHandles = "FrameLayout FrameLayout MMBannerAd MMRewardVideoAd",
            LoadError = "[Pub_Mi] error loading ad: no fill",
            MissingKeyError = "[Pub_Mi] the scene key does not exist",
            ReloadedUnit = "r-default",
        };
    }

    private static void DefineSdk(ScriptedJava java)
    {
        // StartCalls expects setPersonalizedAdEnabled(True) right after this false answer.
        java.Statics(Package + "mimonew.MiMoNewSdk", "init", "setPersonalizedAdEnabled")
            .Static("isPersonalizedAdEnabled", () => false);
        java.Builder(Package + "mimonew.MIMOAdSdkConfig", "setDebug");

        var config = java.Class(Package + "MMAdConfig", "new")
            .Setters("setRewardVideoActivity", "setBannerContainer", "setBannerActivity", "setInsertActivity");
        foreach (var field in ConfigFields.Split(' '))
            config.Field(field);
        var orientation = java.Class(Package + "MMAdConfig$Orientation")
            .Method("name", (JavaObject self) => self.State);
        // Each constant is an object whose State is its own name, so name() on
        // ORIENTATION_VERTICAL returns that same text.
        foreach (var name in new[] { "ORIENTATION_HORIZONTAL", "ORIENTATION_VERTICAL" })
            orientation.StaticField(name, orientation.New(name));

        java.Class(Package + "rewardvideoad.MMAdRewardVideo", "new", "onCreate", "load");
        java.Class(Package + "fullscreeninterstitial.MMAdFullScreenInterstitial", "new", "onCreate", "load");
        java.Class(Package + "bannermimo.MMAdBanner", "new", "onCreate", "load");
        java.Interfaces(
            Package + "internal.config.IMediationConfigInitListener",
            Package + "rewardvideoad." + VideoLoad,
            Package + "rewardvideoad." + VideoShow,
            Package + "fullscreeninterstitial." + InterstitialLoad,
            Package + "fullscreeninterstitial." + InterstitialShow,
            Package + "bannermimo." + BannerLoad,
            Package + "bannermimo.MMBannerAd$AdBannerActionListener");
    }
}
