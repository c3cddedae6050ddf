/*
 * Builds the full Java names by which the MiMo SDK's classes and listener interfaces are found
 * across the bridge. The names are put together at compile time from one package prefix, and
 * nested types extend the name of the class that holds them. A misspelt name still compiles and
 * shows only when Java is asked for it.
 */
namespace Orvane.Publishing.Xiaomi;

/// <summary>The Java names of the MiMo ad SDK.</summary>
public static class Constants
{
    public const string MiMoNewSdk = Package + "mimonew.MiMoNewSdk";
    public const string MIMOAdSdkConfig = Package + "mimonew.MIMOAdSdkConfig";
    /// <summary>
    /// Java joins a nested class to its outer class with a dollar sign, not a dot, which gives
    /// "com.xiaomi.ad.mediation.mimonew.MIMOAdSdkConfig$Builder".
    /// </summary>
    public const string MIMOAdSdkConfigBuilder = MIMOAdSdkConfig + "$Builder";
    public const string MMAdConfig = Package + "MMAdConfig";
    public const string Orientation = MMAdConfig + "$Orientation";
    public const string MediationConfigInitListener = Package + "internal.config.IMediationConfigInitListener";

    public const string MMAdReward = Package + "rewardvideoad.MMAdReward";
    public const string MMAdRewardVideo = Package + "rewardvideoad.MMAdRewardVideo";
    public const string MMRewardVideoAd = Package + "rewardvideoad.MMRewardVideoAd";
    public const string RewardVideoAdListener = MMAdRewardVideo + "$RewardVideoAdListener";
    /// <summary>
    /// Nested in the loaded ad, whereas the listener for the load above is nested in the loader.
    /// </summary>
    public const string RewardVideoAdInteractionListener = MMRewardVideoAd + "$RewardVideoAdInteractionListener";

    public const string MMAdBanner = Package + "bannermimo.MMAdBanner";
    public const string BannerAdListener = MMAdBanner + "$BannerAdListener";
    public const string AdBannerActionListener = Package + "bannermimo.MMBannerAd$AdBannerActionListener";

    public const string MMAdFullScreenInterstitial = Package + "fullscreeninterstitial.MMAdFullScreenInterstitial";
    public const string MMFullScreenInterstitialAd = Package + "fullscreeninterstitial.MMFullScreenInterstitialAd";
    public const string FullScreenInterstitialAdListener =
        MMAdFullScreenInterstitial + "$FullScreenInterstitialAdListener";
    public const string FullScreenInterstitialAdInteractionListener =
        MMFullScreenInterstitialAd + "$FullScreenInterstitialAdInteractionListener";

    public const string MMAdSplash = Package + "splashad.MMAdSplash";
    /// <summary>
    /// A splash ad's interaction listener is nested in the loader itself, unlike those of rewarded
    /// videos and interstitials.
    /// </summary>
    public const string SplashAdInteractionListener = MMAdSplash + "$SplashAdInteractionListener";

    /// <summary>
    /// Ends in a dot, which the names above rely on. They can use it before its declaration because
    /// constants do not depend on their order.
    /// </summary>
    private const string Package = "com.xiaomi.ad.mediation.";
}
