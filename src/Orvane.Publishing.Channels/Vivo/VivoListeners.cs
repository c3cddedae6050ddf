/*
 * Turns the callbacks of vivo's ad SDK into C# events. Each listener names its Java interface, and
 * VivoListener puts the SDK's package in front of that name. The methods that start in lower case
 * take the calls from Java and raise the matching event. Error objects go through Wrap on the way,
 * and the reward and media listeners also log each call through Logged. Subscribe before the
 * listener is handed to the SDK, since an event raised earlier is not repeated.
 */
using System.Runtime.CompilerServices;
using Orvane.Publishing.Runtime.DataModel;

namespace Orvane.Publishing.Runtime.Listener;

/// <summary>What the listeners of vivo's ad SDK have in common.</summary>
public abstract class VivoListener(string name) : ListenerProxy(VivoAdsHelper.Package + name)
{
    /// <summary>
    /// A null error from Java stays null, so handlers of the failure events must accept a failure
    /// without details.
    /// </summary>
    private protected static VivoAdError? Wrap(JavaObjectRef? error) => error is null ? null : new(error);

    /// <summary>Logs which Java method was called, and gives the event back to be raised.</summary>
    private protected T Logged<T>(T handlers, [CallerMemberName] string method = "") where T : Delegate
    {
        // The compiler fills in the calling method's name, so a call from onAdReady in
        // VRewardVideoAdListener logs the tag, "VRewardVideoAdListener" and "onAdReady". A helper
        // placed between the two would be logged in its stead.
        Log.Info($"{VivoAdsHelper.Tag} {GetType().Name} {method}");
        return handlers;
    }
}

/// <summary>Hears whether the SDK started.</summary>
public sealed class VInitListener() : VivoListener("manager.VInitCallback")
{
    /// <summary>
    /// Starting with Ignore keeps the event from being null, so it can be raised without a check
    /// when nobody has subscribed.
    /// </summary>
    public event Action OnSuccess = Ignore;
    public event Action<VivoAdError?> OnFailed = Ignore;

    // The misspelling is the Java interface's.
    public void suceess() => OnSuccess();
    public void failed(JavaObjectRef? error) => OnFailed(Wrap(error));
}

/// <summary>Hears rewarded videos, from load to close.</summary>
public sealed class VRewardVideoAdListener() : VivoListener("unified.reward.UnifiedVivoRewardVideoAdListener")
{
    public event Action OnAdReady = Ignore;
    public event Action OnAdClick = Ignore;
    public event Action OnAdShow = Ignore;
    public event Action OnAdClose = Ignore;
    public event Action OnRewardVerify = Ignore;
    public event Action<VivoAdError?> OnAdFailed = Ignore;

    public void onAdReady() => Logged(OnAdReady).Invoke();
    public void onAdClick() => Logged(OnAdClick).Invoke();
    public void onAdShow() => Logged(OnAdShow).Invoke();
    public void onAdClose() => Logged(OnAdClose).Invoke();
    public void onRewardVerify() => Logged(OnRewardVerify).Invoke();
    /// <summary>
    /// Logged runs before Wrap, so the call is in the log even if wrapping the error throws.
    /// </summary>
    public void onAdFailed(JavaObjectRef? error) => Logged(OnAdFailed).Invoke(Wrap(error));
}

/// <summary>Hears a video's playback.</summary>
public sealed class VMediaListener() : VivoListener("unified.base.callback.MediaListener")
{
    public event Action OnVideoStart = Ignore;
    public event Action OnVideoPause = Ignore;
    public event Action OnVideoPlay = Ignore;
    public event Action OnVideoCompletion = Ignore;
    public event Action OnVideoCached = Ignore;
    public event Action<VivoAdError?> OnVideoError = Ignore;

    public void onVideoStart() => Logged(OnVideoStart).Invoke();
    public void onVideoPause() => Logged(OnVideoPause).Invoke();
    public void onVideoPlay() => Logged(OnVideoPlay).Invoke();
    public void onVideoCompletion() => Logged(OnVideoCompletion).Invoke();
    public void onVideoCached() => Logged(OnVideoCached).Invoke();
    public void onVideoError(JavaObjectRef? error) => Logged(OnVideoError).Invoke(Wrap(error));
}

/// <summary>Hears banners; a ready one brings its view.</summary>
public sealed class VBannerAdListener() : VivoListener("unified.banner.UnifiedVivoBannerAdListener")
{
    public event Action<JavaObjectRef?> OnAdReady = Ignore;
    public event Action OnAdClick = Ignore;
    public event Action OnAdShow = Ignore;
    public event Action OnAdClose = Ignore;
    public event Action<VivoAdError?> OnAdFailed = Ignore;

    /// <summary>
    /// The view is handed on as the bare Java reference, and may be null even though the event says
    /// that the ad is ready.
    /// </summary>
    public void onAdReady(JavaObjectRef? view) => OnAdReady(view);
    public void onAdClick() => OnAdClick();
    public void onAdShow() => OnAdShow();
    public void onAdClose() => OnAdClose();
    public void onAdFailed(JavaObjectRef? error) => OnAdFailed(Wrap(error));
}
