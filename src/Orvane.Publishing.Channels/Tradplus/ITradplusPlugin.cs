// The map in which the plugin describes an ad or an error.
global using AdInfo = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Orvane.Publishing.Runtime.TradplusSDK;

/// <summary>
/// The TradPlus mediation plugin. It holds the ads by unit id, and raises events on a thread of its own.
/// </summary>
public interface ITradplusPlugin
{
    /// <summary>Safe from any thread, also from inside a handler.</summary>
    void Subscribe<THandler>(TradplusEvent<THandler> pluginEvent, THandler handler) where THandler : Delegate;

    /// <inheritdoc cref="Subscribe"/>
    void Unsubscribe<THandler>(TradplusEvent<THandler> pluginEvent, THandler handler) where THandler : Delegate;

    void SetCustomMap(IReadOnlyDictionary<string, string> values);

    void Init(string appId);

    void LoadRewarded(string unitId, FullScreenOptions options);

    void LoadInterstitial(string unitId, FullScreenOptions options);

    void LoadBanner(string unitId, string sceneId, BannerOptions options);

    bool IsReady(AdKind kind, string unitId);

    void EnterScenario(AdKind kind, string unitId, string scenarioId);

    void Show(AdKind kind, string unitId, string sceneId);

    void DestroyBanner(string unitId);
}

/// <summary>The kinds of ad that the plugin serves.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <summary>How a rewarded video or an interstitial is loaded.</summary>
public sealed record FullScreenOptions(
    IReadOnlyDictionary<string, object> LocalParameters, bool HasAutoLoadCallbacks, bool IsSimpleListener);

/// <summary>How a banner is loaded, and where it goes.</summary>
public sealed record BannerOptions(
    bool ShowsWhenLoaded, BannerPosition Position, float X, float Y, float Width, float Height, string ClassName);

/// <summary>The places on the screen that a banner is asked to take.</summary>
public enum BannerPosition
{
    BottomCenter,
}
