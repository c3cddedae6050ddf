/*
 * Passes on what the SDK reports while a rewarded video or an interstitial is on screen. Java
 * calls the methods that start in lower case; they wrap the ad, copy any error or reward, and
 * raise the event of the same name. The ad that handlers receive still refers to the Java object,
 * whereas MMAdError and MMAdReward are plain copies. Any of these objects may be null.
 */
using Orvane.Publishing.Xiaomi.DataModel;

namespace Orvane.Publishing.Xiaomi.Listener;

/// <summary>Hears what happens to an ad while it covers the activity.</summary>
/// <remarks>Each listener declares its own events, so that they stand in the order of the SDK's callbacks.</remarks>
public abstract class FullScreenAdListener<TAd>(string interfaceName, Func<JavaObjectRef, TAd> wrap)
    : ListenerProxy(interfaceName)
    where TAd : MMLoadedAd
{
    /// <summary>
    /// Uses the function from the constructor because C# cannot call a constructor with arguments
    /// on a type parameter. A null ad never reaches that function.
    /// </summary>
    private protected TAd? Wrap(JavaObjectRef? ad) => ad is null ? null : wrap(ad);
}

/// <summary>Hears a rewarded video's show, and its reward.</summary>
public sealed class RewardVideoAdInteractionListener()
    : FullScreenAdListener<MMRewardVideoAd>(Constants.RewardVideoAdInteractionListener, ad => new(ad))
{
    /// <summary>
    /// Starts with Ignore, so raising it needs no null check even without a subscriber.
    /// </summary>
    public event Action<MMRewardVideoAd?> OnAdShown = Ignore;
    public event Action<MMRewardVideoAd?> OnAdClicked = Ignore;
    public event Action<MMRewardVideoAd?, MMAdError?> OnAdError = Ignore;
    public event Action<MMRewardVideoAd?> OnAdVideoComplete = Ignore;
    public event Action<MMRewardVideoAd?> OnAdClosed = Ignore;
    /// <summary>
    /// Raised separately from OnAdClosed and OnAdVideoComplete, so neither of those says that a
    /// reward was reported.
    /// </summary>
    public event Action<MMRewardVideoAd?, MMAdReward?> OnAdReward = Ignore;
    public event Action<MMRewardVideoAd?> OnAdVideoSkipped = Ignore;

    public void onAdShown(JavaObjectRef? ad) => OnAdShown(Wrap(ad));
    public void onAdClicked(JavaObjectRef? ad) => OnAdClicked(Wrap(ad));

    /// <summary>
    /// Creating the MMAdError releases the Java error before the handlers run, so they get its
    /// values only. A missing ad or error is passed as null, and the event is raised all the same.
    /// </summary>
    public void onAdError(JavaObjectRef? ad, JavaObjectRef? error) =>
        OnAdError(Wrap(ad), error is null ? null : new(error));

    public void onAdVideoComplete(JavaObjectRef? ad) => OnAdVideoComplete(Wrap(ad));
    public void onAdClosed(JavaObjectRef? ad) => OnAdClosed(Wrap(ad));

    /// <summary>
    /// A null reward still raises the event, so a handler must test for null before it reads
    /// IsValid.
    /// </summary>
    public void onAdReward(JavaObjectRef? ad, JavaObjectRef? reward) =>
        OnAdReward(Wrap(ad), reward is null ? null : new(reward));

    public void onAdVideoSkipped(JavaObjectRef? ad) => OnAdVideoSkipped(Wrap(ad));
}

/// <summary>Hears an interstitial's show.</summary>
public sealed class FullScreenInterstitialAdInteractionListener() : FullScreenAdListener<MMFullScreenInterstitialAd>(
    Constants.FullScreenInterstitialAdInteractionListener, ad => new(ad))
{
    public event Action<MMFullScreenInterstitialAd?> OnAdShown = Ignore;
    public event Action<MMFullScreenInterstitialAd?> OnAdClicked = Ignore;
    public event Action<MMFullScreenInterstitialAd?> OnAdVideoComplete = Ignore;
    public event Action<MMFullScreenInterstitialAd?> OnAdClosed = Ignore;
    public event Action<MMFullScreenInterstitialAd?> OnAdVideoSkipped = Ignore;
    public event Action<MMFullScreenInterstitialAd?, int, string?> OnAdRenderFail = Ignore;

    public void onAdShown(JavaObjectRef? ad) => OnAdShown(Wrap(ad));
    public void onAdClicked(JavaObjectRef? ad) => OnAdClicked(Wrap(ad));
    public void onAdVideoComplete(JavaObjectRef? ad) => OnAdVideoComplete(Wrap(ad));
    public void onAdClosed(JavaObjectRef? ad) => OnAdClosed(Wrap(ad));
    public void onAdVideoSkipped(JavaObjectRef? ad) => OnAdVideoSkipped(Wrap(ad));
    /// <summary>
    /// The failure comes as a bare code and message, not as an error object, so there is no
    /// MMAdError to build.
    /// </summary>
    public void onAdRenderFail(JavaObjectRef? ad, int code, string? message) => OnAdRenderFail(Wrap(ad), code, message);
}
