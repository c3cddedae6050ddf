/*
 * Scripts the vivo ad SDK on a ScriptedJava and ties it to VivoAdsHelper in an AdChannel. A video
 * reports to two listeners, one for the ad and one for the media playback, and AnswerPlayed raises
 * callbacks on both. Start calls the helper before it raises the initialisation callback, since
 * Raise needs a listener already handed over. The strings hold the calls, handles and log lines
 * that a run is compared with.
 */
using Orvane.Publishing.Runtime;

namespace Orvane.Publishing.Channels.Tests;

internal static class VivoScript
{
    private const string Package = "com.vivo.mobilead.";
    private const string Video = "UnifiedVivoRewardVideoAdListener";

    public static AdChannel Create(ScriptedJava java)
    {
        java.Singleton(Package + "manager.VivoAdManager", "getInstance", "setAgreePrivacyStrategy", "init");
        java.Builder(Package + "model.VAdConfig", "setMediaId", "setDebug");
        java.Builder(Package + "unified.base.AdParams");
        // This method joins the builder that the line before defined, but with bodies that return
        // nothing, so calls cannot be chained on it.
        java.Class(Package + "unified.base.AdParams$Builder", "setRefreshIntervalSeconds");
        java.Class(Package + "unified.reward.UnifiedVivoRewardVideoAd", "new", "setMediaListener", "loadAd", "showAd");
        java.Class(Package + "unified.banner.UnifiedVivoBannerAd", "new", "loadAd", "destroy");
        java.Interfaces(
            Package + "manager.VInitCallback",
            Package + "unified.reward." + Video,
            Package + "unified.base.callback.MediaListener",
            Package + "unified.banner.UnifiedVivoBannerAdListener");
        // The name does not begin with com., so getCode and getMsg are not recorded; their 7 and
        // no fill reappear in LoadError.
        var error = java.Class("scripted.Error")
            .Method("getCode", (JavaObject _) => 7)
            .Method("getMsg", (JavaObject _) => "no fill");

        var helper = VivoAdsHelper.Instance;
        // In the expected calls the ad unit goes to the constructor of AdParams$Builder, and only
        // the banner's parameters get a refresh interval, of 30 seconds.
        return new()
        {
            Start = () =>
            {
                helper.InitVivoAds();
                helper.EnableVivo();
                // The name goes to the listener letter for letter, so suceess has to stay as the
                // listener spells it.
                java.Raise("VInitCallback", "suceess");
            },
            Load = helper.LoadRewardVideoAd,
            IsReady = helper.IsRewardVideoAdReady,
            Show = helper.ShowRewardVideoAd,
            LoadBanner = helper.LoadBannerAd,
            Destroy = helper.DestroyVivoAds,
            AnswerLoaded = () => java.Raise(Video, "onAdReady"),
            AnswerFailed = () => java.Raise(Video, "onAdFailed", error.New()),
            AnswerReward = () => java.Raise(Video, "onRewardVerify"),
            AnswerPlayed = () =>
            {
                // Shown and closed come from the ad's listener and enclose the start and the
                // completion from the media listener.
                java.Raise(Video, "onAdShow");
                java.Raise("MediaListener", "onVideoStart");
                java.Raise("MediaListener", "onVideoCompletion");
                java.Raise(Video, "onAdClose");
            },
            AnswerBanner = view =>
            {
                // The view arrives as the argument of onAdReady; the showing is a separate call to
                // the helper, made after it.
                java.Raise("UnifiedVivoBannerAdListener", "onAdReady", view);
                helper.ShowBannerAd();
            },
            StartCalls = """
                VAdConfig$Builder.new()
                VAdConfig$Builder.setMediaId('media')
                VAdConfig$Builder.setDebug(False)
                VAdConfig$Builder.build()
                VivoAdManager.getInstance()
                VivoAdManager.setAgreePrivacyStrategy(True)
                VivoAdManager.init(Application, VAdConfig, VInitCallback)
                AdParams$Builder.new('r-default')
                AdParams$Builder.build()
                UnifiedVivoRewardVideoAd.new(Activity, AdParams, UnifiedVivoRewardVideoAdListener)
                UnifiedVivoRewardVideoAd.setMediaListener(MediaListener)
                UnifiedVivoRewardVideoAd.loadAd()
                """,
            ShowCalls = "UnifiedVivoRewardVideoAd.showAd(Activity)",
            BannerCalls = """
                AdParams$Builder.new('b-default')
                AdParams$Builder.setRefreshIntervalSeconds(30)
                AdParams$Builder.build()
                UnifiedVivoBannerAd.new(Activity, AdParams, UnifiedVivoBannerAdListener)
                UnifiedVivoBannerAd.loadAd()
                """,
            DestroyCalls = "",
            HeldHandles = "FrameLayout FrameLayout UnifiedVivoBannerAd UnifiedVivoRewardVideoAd View",
            LoadError = "[Pub_Vivo] video ad load failed, code = 7, msg = no fill",
            MissingKeyError = "[Pub_Vivo] LoadRewardVideoAd: the scene key does not exist",
        };
    }
}
