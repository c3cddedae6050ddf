/*
 * Scripts the Honor ad SDK on a ScriptedJava and joins it to HonorAdsHelper as one AdChannel.
 * Create first defines the Java classes, builders and listener interfaces by name, then returns
 * delegates: some call the helper, while the Answer ones raise SDK callbacks on the listener
 * recorded last for an interface. An answer can therefore be given only once the helper has passed
 * such a listener to the SDK. The strings beside the delegates hold the calls, open handles and
 * log lines to compare a run with.
 */
using Orvane.Publishing.Runtime.Honor;

namespace Orvane.Publishing.Channels.Tests;

internal static class HonorScript
{
    private const string Package = "com.hihonor.adsdk.";
    /// <summary>
    /// Raise finds a listener by its name after the last dot, so the outer class and the $ belong
    /// to the key.
    /// </summary>
    private const string Status = "RewardExpressAd$RewardAdStatusListener";

    public static AdChannel Create(ScriptedJava java)
    {
        java.Singleton(Package + "base.HnAds", "get", "init");
        java.Builder(
            Package + "base.init.HnAdConfig", "setAppId", "setAppKey", "setSupportMultiProcess", "setRewardListener");
        java.Builder(Package + "base.AdSlot", "setSlotId", "setPreCacheVideo", "setWidth", "setHeight");
        java.Builder(Package + "reward.RewardAdLoad", "setAdSlot", "setRewardAdLoadListener");
        java.Builder(Package + "banner.api.BannerAdLoad", "setAdSlot", "setBannerAdLoadListener");
        // The Builder lines define only the nested classes, whose build returns a new product; the
        // product's own loadAd has to be defined apart.
        java.Class(Package + "reward.RewardAdLoad", "loadAd");
        java.Class(Package + "banner.api.BannerAdLoad", "loadAd");
        java.Interfaces(
            Package + "base.init.HnRewardListener",
            Package + "base.api.reward.RewardAdLoadListener",
            Package + "base.api.reward." + Status,
            Package + "base.api.banner.BannerAdLoadListener",
            Package + "base.callback.DislikeItemClickListener");
        var video = java.Class(Package + "RewardExpressAd", "show", "release");
        // The view given to banner.New in AnswerBanner is the State that getExpressAdView returns.
        var banner = java.Class(Package + "BannerExpressAd", "setDislikeClickListener", "release")
            .Method("getExpressAdView", (JavaObject self) => self.State);
        // Only classes whose names begin with com. are written to the call list, so reading the
        // reward's type and amount leaves no trace in the expected calls.
        var item = java.Class("scripted.RewardItem")
            .Method("getType", (JavaObject _) => "coin")
            .Method("getAmount", (JavaObject _) => 1.5);

        var helper = HonorAdsHelper.Instance;
        // Expected calls are in the form ScriptedJava writes: packages cut off, strings in quotes,
        // objects by short class name. HeldHandles is in ordinal order, so class HnAds comes after
        // the upper-case names.
        return new()
        {
            Start = () =>
            {
                helper.InitHonorAds("id", "key");
                helper.EnableHonor();
            },
            Load = helper.LoadRewardAds,
            IsReady = helper.IsRewardedAdsReady,
            Show = helper.ShowRewardAd,
            LoadBanner = helper.LoadBannerAds,
            Destroy = helper.DestroyHonor,
            AnswerLoaded = () => java.Raise("RewardAdLoadListener", "onLoadSuccess", video.New()),
            AnswerFailed = () => java.Raise("RewardAdLoadListener", "onFailed", "7", "no fill"),
            AnswerReward = () => java.Raise(Status, "onRewarded", item.New()),
            AnswerPlayed = () =>
            {
                // Each Raise also runs the pending work, so the opening is dealt with before the
                // closing, unless the answers are held by InQuickSuccession.
                java.Raise(Status, "onRewardAdOpened");
                java.Raise(Status, "onRewardAdClosed");
            },
            AnswerBanner = view => java.Raise("BannerAdLoadListener", "onLoadSuccess", banner.New(view)),
            StartCalls = """
                HnAdConfig$Builder.new()
                HnAdConfig$Builder.setAppId('id')
                HnAdConfig$Builder.setAppKey('key')
                HnAdConfig$Builder.setSupportMultiProcess(True)
                HnAdConfig$Builder.setRewardListener(HnRewardListener)
                HnAdConfig$Builder.build()
                HnAds.get()
                HnAds.init(Application, HnAdConfig)
                AdSlot$Builder.new()
                AdSlot$Builder.setSlotId('r-default')
                AdSlot$Builder.setPreCacheVideo(True)
                AdSlot$Builder.build()
                RewardAdLoad$Builder.new()
                RewardAdLoad$Builder.setAdSlot(AdSlot)
                RewardAdLoad$Builder.setRewardAdLoadListener(RewardAdLoadListener)
                RewardAdLoad$Builder.build()
                RewardAdLoad.loadAd()
                """,
            ShowCalls = "RewardExpressAd.show(Activity, RewardExpressAd$RewardAdStatusListener)",
            BannerCalls = """
                AdSlot$Builder.new()
                AdSlot$Builder.setSlotId('b-default')
                AdSlot$Builder.setWidth(1280)
                AdSlot$Builder.setHeight(720)
                AdSlot$Builder.build()
                BannerAdLoad$Builder.new()
                BannerAdLoad$Builder.setAdSlot(AdSlot)
                BannerAdLoad$Builder.setBannerAdLoadListener(BannerAdLoadListener)
                BannerAdLoad$Builder.build()
                BannerAdLoad.loadAd()
                BannerExpressAd.setDislikeClickListener(DislikeItemClickListener)
                BannerExpressAd.getExpressAdView()
                """,
            DestroyCalls = """
                RewardExpressAd.release()
                BannerExpressAd.release()
                """,
            HeldHandles = "BannerExpressAd FrameLayout FrameLayout RewardExpressAd class HnAds",
            LoadError = "[Pub_Honor] error loading reward ad, code= 7, errorMsg= no fill",
            MissingKeyError = "[Pub_Honor] the scene key does not exist",
        };
    }
}
