/*
 * Reports whether the MiMo SDK started and how each load of a rewarded video, interstitial or
 * banner ended. A loader's Load method takes the listener, Java calls back its lower-case methods,
 * and these wrap the ad or copy the error before raising the event. A rewarded video or
 * interstitial may arrive as null, while banners always come as a list.
 */
using Orvane.Publishing.Xiaomi.DataModel;

namespace Orvane.Publishing.Xiaomi.Listener;

/// <summary>Hears whether the SDK started.</summary>
public sealed class MediationConfigInitListener() : ListenerProxy(Constants.MediationConfigInitListener)
{
    public event Action OnSuccess = Ignore;
    public event Action<int> OnFailed = Ignore;

    public void onSuccess() => OnSuccess();
    public void onFailed(int errorCode) => OnFailed(errorCode);
}

/// <summary>Hears the result of a rewarded video's load.</summary>
public sealed class RewardVideoAdListener() : ListenerProxy(Constants.RewardVideoAdListener)
{
    public event Action<MMRewardVideoAd?> OnRewardVideoAdLoaded = Ignore;
    public event Action<MMAdError?> OnRewardVideoAdLoadError = Ignore;

    /// <summary>
    /// The event is raised even when Java sends no ad, so handlers must check for null before
    /// showing it.
    /// </summary>
    public void onRewardVideoAdLoaded(JavaObjectRef? ad) => OnRewardVideoAdLoaded(ad is null ? null : new(ad));

    public void onRewardVideoAdLoadError(JavaObjectRef? error) =>
        OnRewardVideoAdLoadError(error is null ? null : new(error));
}

/// <summary>Hears the result of an interstitial's load.</summary>
public sealed class FullScreenInterstitialAdListener() : ListenerProxy(Constants.FullScreenInterstitialAdListener)
{
    public event Action<MMFullScreenInterstitialAd?> OnFullScreenInterstitialAdLoaded = Ignore;
    public event Action<MMAdError?> OnFullScreenInterstitialAdLoadError = Ignore;

    public void onFullScreenInterstitialAdLoaded(JavaObjectRef? ad) =>
        OnFullScreenInterstitialAdLoaded(ad is null ? null : new(ad));

    public void onFullScreenInterstitialAdLoadError(JavaObjectRef? error) =>
        OnFullScreenInterstitialAdLoadError(error is null ? null : new(error));
}

/// <summary>Hears the result of a banner's load.</summary>
public sealed class BannerAdListener() : ListenerProxy(Constants.BannerAdListener)
{
    public event Action<IReadOnlyList<MMBannerAd>> OnBannerAdLoaded = Ignore;
    public event Action<MMAdError?> OnBannerAdLoadError = Ignore;

    public void onBannerAdLoaded(JavaObjectRef? list)
    {
        // Declared outside the try block so that the finally block can reach the banners already
        // wrapped when a later call fails.
        List<MMBannerAd> banners = [];
        try
        {
            // A missing list counts as size 0, so handlers then get an empty list and never null.
            // With a size of 2, items 0 and 1 are fetched and wrapped. The size is read once,
            // before the first item.
            for (int i = 0, count = list?.Call<int>("size") ?? 0; i < count; i++)
                banners.Add(new MMBannerAd(list!.Call<JavaObjectRef>("get", i)));
            OnBannerAdLoaded(banners);
        }
        finally
        {
            // Runs after the handlers have returned or thrown. If fetching item 1 fails, item 0
            // still has its loan ended, although the event was never raised.
            banners.ForEach(banner => banner.EndLoan());
        }
    }

    public void onBannerAdLoadError(JavaObjectRef? error) => OnBannerAdLoadError(error is null ? null : new(error));
}
