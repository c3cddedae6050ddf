/*
 * Turns the calls that Java makes on Huawei's ad listeners into C# events. A caller subscribes
 * first, then passes the listener to a load or show method of HuaweiAdsSDK; Java later calls a
 * lowercase method here, which raises the event of the same meaning. Error codes pass through
 * unchanged, while Java objects are wrapped in their data classes on the way. The handlers run
 * inside Java's call, on whatever thread it came from, unless the base class moves it.
 */
using Orvane.Publishing.Huawei.DataModel;

namespace Orvane.Publishing.Huawei.Listener;

/// <summary>Hears an interstitial or a banner, from load to close.</summary>
public sealed class AdListener() : ListenerProxy(Constants.AdListener)
{
    /// <summary>
    /// Starts with Ignore instead of null, so raising the event needs no null check when nobody has
    /// subscribed.
    /// </summary>
    public event Action<InterstitialAd?> OnAdLoaded = Ignore;
    public event Action OnAdClicked = Ignore;
    public event Action OnAdClosed = Ignore;
    public event Action<int> OnAdFailed = Ignore;
    public event Action OnAdImpression = Ignore;
    public event Action OnAdLeave = Ignore;
    public event Action OnAdOpened = Ignore;

    /// <summary>
    /// A null from Java reaches the subscribers as null, not as a wrapper around nothing. Otherwise
    /// they share one new wrapper, and one who needs it after the callback has to call Keep on it.
    /// </summary>
    public void onAdLoaded(JavaObjectRef? ad) => OnAdLoaded(ad is null ? null : new(ad));
    public void onAdClicked() => OnAdClicked();
    public void onAdClosed() => OnAdClosed();
    public void onAdFailed(int errCode) => OnAdFailed(errCode);
    public void onAdImpression() => OnAdImpression();
    public void onAdLeave() => OnAdLeave();
    public void onAdOpened() => OnAdOpened();
}

/// <summary>Hears the result of a rewarded video's load.</summary>
public sealed class RewardAdLoadListener() : ListenerProxy(Constants.RewardAdLoadListener)
{
    public event Action<int> OnRewardAdFailedToLoad = Ignore;
    public event Action<RewardAd?> OnRewardedLoaded = Ignore;

    public void onRewardAdFailedToLoad(int errorCode) => OnRewardAdFailedToLoad(errorCode);
    public void onRewardedLoaded(JavaObjectRef? ad) => OnRewardedLoaded(ad is null ? null : new(ad));
}

/// <summary>Hears a rewarded video's show, and its reward.</summary>
public sealed class RewardAdStatusListener() : ListenerProxy(Constants.RewardAdStatusListener)
{
    public event Action OnRewardAdClosed = Ignore;
    public event Action<int> OnRewardAdFailedToShow = Ignore;
    public event Action OnRewardAdOpened = Ignore;
    public event Action<Reward?> OnRewarded = Ignore;

    public void onRewardAdClosed() => OnRewardAdClosed();
    public void onRewardAdFailedToShow(int errorCode) => OnRewardAdFailedToShow(errorCode);
    public void onRewardAdOpened() => OnRewardAdOpened();
    /// <summary>
    /// Null is passed on as null here too, so a handler must check before asking for the name or
    /// amount.
    /// </summary>
    public void onRewarded(JavaObjectRef? reward) => OnRewarded(reward is null ? null : new(reward));
}

/// <summary>The codes of <see cref="RewardAdStatusListener.OnRewardAdFailedToShow"/>.</summary>
public static class ErrorCode
{
    /// <summary>
    /// Compare these with the number that the show failure event delivers: an errorCode of 2, for
    /// example, equals NOT_LOADED.
    /// </summary>
    public const int INTERNAL = 0;
    public const int REUSED = 1;
    public const int NOT_LOADED = 2;
    public const int BACKGROUND = 3;
}

/// <summary>Hears a splash ad's show.</summary>
public sealed class SplashAdDisplayListener() : ListenerProxy(Constants.SplashAdDisplayListener)
{
    public event Action OnAdShowed = Ignore;
    public event Action OnAdClick = Ignore;

    public void onAdShowed() => OnAdShowed();
    public void onAdClick() => OnAdClick();
}

/// <summary>Hears a splash ad's load, and its end.</summary>
public sealed class SplashAdLoadListener() : ListenerProxy(Constants.SplashAdLoadListener)
{
    public event Action<int> OnAdFailedToLoad = Ignore;
    public event Action OnAdLoaded = Ignore;
    public event Action OnAdDismissed = Ignore;

    public void onAdFailedToLoad(int errCode) => OnAdFailedToLoad(errCode);
    public void onAdLoaded() => OnAdLoaded();
    public void onAdDismissed() => OnAdDismissed();
}
