using Orvane.Publishing.Huawei.DataModel;
using Orvane.Publishing.Huawei.Listener;

namespace Orvane.Publishing.Huawei;

/// <summary>
/// The ads of a Huawei build. The caller brings the ids and the listeners, and keeps what is loaded, with
/// <see cref="JavaObjectWrapper.Keep"/> where it outlives the callback that brought it.
/// </summary>
public sealed class HuaweiAdsSDK : Singleton<HuaweiAdsSDK>
{
    private JavaClassRef? _huaweiAdsClass;

    public JavaClassRef GetHuaweiAdsClass() => _huaweiAdsClass ??= new JavaClassRef(Constants.HuaweiAdService);

    public void LoadInterstitialAd(string adId, AdListener adListener) => Call("loadInterstitialAd", adId, adListener);

    public void LoadRewardAd(string adId, RewardAdLoadListener loadListener) =>
        Call("loadRewardAd", adId, loadListener);

    public void ShowRewardAd(RewardAd rewardAd, RewardAdStatusListener statusListener) =>
        Call("showRewardAd", rewardAd.Handle, statusListener);

    /// <param name="adSize">From <see cref="BannerAdSize"/>.</param>
    public void LoadBannerAd(
        string adId,
        JavaObjectRef adSize,
        int color,
        JavaObjectRef adFrameLayout,
        int refreshTime,
        AdListener adListener) =>
        Call("loadBannerAd", adId, adSize, color, adFrameLayout, refreshTime, adListener);

    public void StartLoadSplashAd(
        string adId,
        int orientation,
        bool isVideoAd,
        SplashAdDisplayListener displayListener,
        SplashAdLoadListener loadListener) =>
        Call("loadSplashAd", adId, orientation, isVideoAd, displayListener, loadListener);

    private void Call(string method, params object?[] args) => GetHuaweiAdsClass().CallStaticWithActivity(method, args);
}
