namespace Orvane.Publishing.Runtime._233;

/// <summary>The 233 channel's ad plugin. It loads and shows in one call, and answers from a Java thread.</summary>
public interface I233AdPlugin
{
    /// <param name="context">The plugin owns this handle.</param>
    void Init(JavaObjectRef context, string appKey, InitCallback callback);

    void ShowVideoAd(int positionId, VideoCallback callback);

    void ShowInterstitialAd(int positionId, AdCallback callback);

    void ShowBannerAd(int positionId, AdCallback callback);
}

/// <summary>Told that the plugin could not do what it was asked.</summary>
public delegate void FailureHandler(int code, string? message);

/// <summary>Where the plugin reports its start.</summary>
public sealed record InitCallback(Action Succeeded, FailureHandler Failed);

/// <summary>Where the plugin reports one rewarded video.</summary>
public sealed record VideoCallback(
    Action Shown, FailureHandler ShowFailed, Action Clicked, Action Completed, Action Rewarded);

/// <summary>Where the plugin reports one interstitial or banner.</summary>
public sealed record AdCallback(Action Shown, FailureHandler ShowFailed, Action Clicked, Action Closed);
