namespace Orvane.Publishing.Sdk;

/// <summary>Umeng analytics. Events come from any thread.</summary>
public interface IUmengAnalytics
{
    void Start(string appKey, string channel);

    void SetLogEnabled(bool isEnabled);

    void Event(string eventName);

    void Event(string eventName, string label);

    void Event(string eventName, IReadOnlyDictionary<string, string> attributes);
}

/// <summary>What Gravity and ThinkingData share. Reports come from any thread, even before the start.</summary>
public interface IEventTracker
{
    void EnableAutoTrack(AutoTrackEvents events);

    void Track(string eventName, IReadOnlyDictionary<string, object>? properties);

    void UserSet(IReadOnlyDictionary<string, object> properties);

    void UserSetOnce(IReadOnlyDictionary<string, object> properties);

    void UserAdd(IReadOnlyDictionary<string, object> properties);
}

/// <summary>The events that a tracker can report by itself.</summary>
[Flags]
public enum AutoTrackEvents
{
    AppStart = 1,
    AppEnd = 2,
    AppInstall = 32,
    SceneLoad = 64,
    SceneUnload = 128,
}

/// <summary>Gravity analytics.</summary>
public interface IGravityAnalytics : IEventTracker
{
    /// <summary>Makes the component through which the service takes part in the scene.</summary>
    Component CreateHost();

    void Start(string accessToken, string clientId, bool isDebug, string channel);

    void Initialize(
        string clientId,
        string nickname,
        int version,
        string openId,
        bool syncAttribution,
        IInitializeCallback callback);

    void TrackNativeAppAdShow(
        string unionType, string placementId, string sourceId, string adType, string adnType, float ecpm);

    void TrackAppRegister();

    void BindThinkingData(string accountId, string distinctId);

    void Flush();
}

/// <summary>Hears, on an Android thread, how Gravity's initialisation ended.</summary>
public interface IInitializeCallback
{
    void onFailed(string errorMsg);

    void onSuccess(IReadOnlyDictionary<string, object> responseJson);
}

/// <summary>ThinkingData analytics.</summary>
public interface IThinkingData : IEventTracker
{
    string DistinctId { get; }

    void Start(ThinkingDataConfig config);

    void Login(string accountId);
}

/// <summary>How ThinkingData runs; its app id and server are part of its own configuration.</summary>
public sealed record ThinkingDataConfig(bool EnableLog, bool IsDebug, string TimeZone);

/// <summary>The Bugly crash reporter.</summary>
public interface ICrashReporter
{
    void ConfigDebugMode(bool isDebug);

    void Start(string appId);

    void EnableExceptionHandler();
}
