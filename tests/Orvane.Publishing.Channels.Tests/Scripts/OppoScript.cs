/*
 * Scripts the OPPO ad SDK on a ScriptedJava and ties it to OppoAdsHelper in an AdChannel. The
 * helper constructs the ad objects itself, so the answers for a loaded video or banner bring no ad
 * with them: they change the State of the object constructed last and then raise the callback.
 * Start calls the helper before it answers the initialisation, and the strings give the calls,
 * handles and log lines expected of a run.
 */
using Orvane.Publishing.Runtime;

namespace Orvane.Publishing.Channels.Tests;

internal static class OppoScript
{
    private const string Api = "com.heytap.msp.mobad.api.";
    private const string Video = "IRewardVideoAdListener";

    public static AdChannel Create(ScriptedJava java)
    {
        java.Singleton(Api + "MobAdManager", "getInstance", "init", "exit");
        java.Builder(Api + "InitParams", "setDebug");
        java.Builder(Api + "params.RewardVideoAdParams", "setFetchTimeout");
        // State is unset on a new ad, so isReady is false until AnswerLoaded sets it to true.
        java.Class(Api + "ad.RewardVideoAd", "new", "loadAd", "showAd", "destroyAd")
            .Method("isReady", (JavaObject self) => self.State is true);
        java.Class(Api + "ad.BannerAd", "new", "setAdListener", "loadAd", "destroyAd")
            .Method("getAdView", (JavaObject self) => self.State);
        java.Interfaces(Api + "listener.IInitListener", Api + "listener." + Video, Api + "listener.IBannerAdListener");

        var helper = OppoAdsHelper.Instance;
        // AnswerReward wraps its array in a second one, so that onReward gets a single argument,
        // the Object array, instead of its elements spread over params.
        return new()
        {
            Start = () =>
            {
                helper.InitOppoAds();
                helper.EnableOppo();
                // Raise looks the listener up at once, so MobAdManager.init must have been called
                // with an IInitListener by now.
                java.Raise("IInitListener", "onSuccess");
            },
            Load = helper.LoadRewardVideoAd,
            IsReady = helper.IsRewardVideoAdReady,
            Show = helper.ShowRewardVideoAd,
            LoadBanner = helper.LoadBannerAd,
            Destroy = helper.DestroyOppoAds,
            AnswerLoaded = () =>
            {
                // State has to change before the callback, or a helper that asks isReady in answer
                // to it would still get false.
                java.Last("RewardVideoAd").State = true;
                java.Raise(Video, "onAdSuccess");
            },
            AnswerFailed = () =>
            {
                // Both forms of onAdFailed are raised, without and with a code; LoadError quotes
                // code = 7, which only the second carries.
                java.Raise(Video, "onAdFailed", "no fill");
                java.Raise(Video, "onAdFailed", 7, "no fill");
            },
            AnswerReward = () => java.Raise(Video, "onReward", [new[] { java.New("java.lang.Object") }]),
            AnswerPlayed = () =>
            {
                java.Raise(Video, "onVideoPlayStart");
                java.Raise(Video, "onAdClick", 5L);
                java.Raise(Video, "onVideoPlayComplete");
                java.Raise(Video, "onVideoPlayClose", 9L);
            },
            AnswerBanner = view =>
            {
                // BannerCalls expects getAdView after loadAd, and it returns this State, so the
                // view must be in place before onAdReady.
                java.Last("BannerAd").State = view;
                java.Raise("IBannerAdListener", "onAdReady");
            },
            StartCalls = """
                InitParams$Builder.new()
                InitParams$Builder.setDebug(False)
                InitParams$Builder.build()
                MobAdManager.getInstance()
                MobAdManager.init(Activity, '', InitParams, IInitListener)
                RewardVideoAd.new(Application, 'r-default', IRewardVideoAdListener)
                RewardVideoAdParams$Builder.new()
                RewardVideoAdParams$Builder.setFetchTimeout(5000L)
                RewardVideoAdParams$Builder.build()
                RewardVideoAd.loadAd(RewardVideoAdParams)
                """,
            ShowCalls = """
                RewardVideoAd.isReady()
                RewardVideoAd.showAd()
                """,
            BannerCalls = """
                BannerAd.new(Activity, 'b-default')
                BannerAd.setAdListener(IBannerAdListener)
                BannerAd.loadAd()
                BannerAd.getAdView()
                """,
            DestroyCalls = """
                RewardVideoAd.destroyAd()
                BannerAd.destroyAd()
                MobAdManager.getInstance()
                MobAdManager.exit(Activity)
                """,
            HeldHandles = "BannerAd FrameLayout FrameLayout RewardVideoAd",
            LoadError = "[Pub_OPPO] OnVideoFailed, code = 7, message = no fill",
            MissingKeyError = "[Pub_OPPO] the scene key does not exist",
        };
    }
}
