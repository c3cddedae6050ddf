/*
 * Reports what happens to banners and splash ads on screen. The banner listener is given to
 * MMBannerAd.Show, after a separate listener has delivered the banner. The splash listener goes
 * straight to MMAdSplash.Load and so covers the load as well. None of the events carries the ad
 * itself.
 */
using Orvane.Publishing.Xiaomi.DataModel;

namespace Orvane.Publishing.Xiaomi.Listener;

/// <summary>Hears a banner's show.</summary>
public sealed class AdBannerActionListener() : ListenerProxy(Constants.AdBannerActionListener)
{
    public event Action OnAdShow = Ignore;
    public event Action OnAdClicked = Ignore;
    public event Action OnAdDismissed = Ignore;
    public event Action<int, string?> OnAdRenderFail = Ignore;

    public void onAdShow() => OnAdShow();
    public void onAdClicked() => OnAdClicked();
    public void onAdDismissed() => OnAdDismissed();
    /// <summary>
    /// Java passes the code and message directly here, so no object has to be copied or released.
    /// </summary>
    public void onAdRenderFail(int errorCode, string? errMessage) => OnAdRenderFail(errorCode, errMessage);
}

/// <summary>Hears a splash ad, from its load to its end.</summary>
public sealed class SplashAdInteractionListener() : ListenerProxy(Constants.SplashAdInteractionListener)
{
    public event Action OnAdSkip = Ignore;
    public event Action OnAdShow = Ignore;
    public event Action OnAdClicked = Ignore;
    public event Action OnAdDismissed = Ignore;
    public event Action<MMAdError?> OnError = Ignore;

    public void onAdSkip() => OnAdSkip();
    public void onAdShow() => OnAdShow();
    public void onAdClicked() => OnAdClicked();
    public void onAdDismissed() => OnAdDismissed();
    /// <summary>
    /// The one error event for splash ads, whether loading or showing failed. The error is copied
    /// and its reference released before handlers run, and null is passed on as null.
    /// </summary>
    public void onError(JavaObjectRef? error) => OnError(error is null ? null : new(error));
}
