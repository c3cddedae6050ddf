/*
 * Keeps the handlers that are subscribed to plugin events and lets a test raise those events
 * through ScriptedJava's callback thread. Requests only add a line to Calls, and nothing answers
 * them until the test calls Raise. Subscriptions and readiness queries leave no line there.
 */
using Orvane.Publishing.Runtime.TradplusSDK;

namespace Orvane.Publishing.Channels.Tests;

/// <summary>Stands in for the TradPlus plugin: it writes down each call and raises events from a Java thread.</summary>
internal sealed class ScriptedTradplus(ScriptedJava java) : ITradplusPlugin
{
    /// <summary>
    /// Each event maps to one combined delegate; the entry stays, with null, once its last handler
    /// is removed.
    /// </summary>
    private readonly Dictionary<object, Delegate?> _handlers = [];

    public List<string> Calls { get; } = [];

    public bool HasAds { get; set; } = true;

    /// <summary>
    /// Two handlers on one event and one on another give 3; an emptied event adds 0.
    /// </summary>
    public int HandlerCount => _handlers.Values.Sum(handlers => handlers?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// Handlers are looked up when the posted work runs, so one removed before then is not called,
    /// and an event without handlers does nothing.
    /// </summary>
    public void Raise<THandler>(TradplusEvent<THandler> pluginEvent, params object?[] args) where THandler : Delegate =>
        java.OnCallbackThread(() => _handlers.GetValueOrDefault(pluginEvent)?.DynamicInvoke(args));

    public void Subscribe<THandler>(TradplusEvent<THandler> pluginEvent, THandler handler) where THandler : Delegate =>
        _handlers[pluginEvent] = Delegate.Combine(_handlers.GetValueOrDefault(pluginEvent), handler);

    public void Unsubscribe<THandler>(TradplusEvent<THandler> pluginEvent, THandler handler)
        where THandler : Delegate =>
        _handlers[pluginEvent] = Delegate.Remove(_handlers.GetValueOrDefault(pluginEvent), handler);

    /// <summary>
    /// Concat writes each pair in brackets: a key a with the value 1 gives map [a, 1].
    /// </summary>
    public void SetCustomMap(IReadOnlyDictionary<string, string> values) => Calls.Add($"map {string.Concat(values)}");

    public void Init(string appId) => Calls.Add("init");

    public void LoadRewarded(string unitId, FullScreenOptions options) => Calls.Add($"load Rewarded {unitId}");

    public void LoadInterstitial(string unitId, FullScreenOptions options) => Calls.Add($"load Interstitial {unitId}");

    public void LoadBanner(string unitId, string sceneId, BannerOptions options) =>
        Calls.Add($"load Banner {unitId} {sceneId}");

    public bool IsReady(AdKind kind, string unitId) => HasAds;

    public void EnterScenario(AdKind kind, string unitId, string scenarioId) =>
        Calls.Add($"enter {kind} {unitId} {scenarioId}");

    public void Show(AdKind kind, string unitId, string sceneId) => Calls.Add($"show {kind} {unitId} {sceneId}");

    public void DestroyBanner(string unitId) => Calls.Add($"destroy {unitId}");
}
