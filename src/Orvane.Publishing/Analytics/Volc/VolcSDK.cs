using Lumavex.Engine.Java;

namespace Orvane.Publishing.Runtime.Volc;

/// <summary>The way to Volc analytics, through its Android library. Reports are safe from any thread.</summary>
public sealed class VolcSDK : Singleton<VolcSDK>
{
    private JavaObjectRef? _applogInstance;
    private object? _gate;

    public string reportUrl => PublishSettings.Instance.volcReportUrl;

    public JavaObjectRef GetAppLogInstance() => LazyInitializer.EnsureInitialized(ref _applogInstance, ref _gate, () =>
    {
        using var appLog = new JavaClassRef("com.bytedance.applog.AppLog");
        return appLog.CallStatic<JavaObjectRef>("newInstance");
    });

    public void Init(string appId, string channel)
    {
        Log.Info("[Pub_Volc] Ready Init Volc");
        using var config = CreateConfig(appId, channel);
        Start(config);
    }

    public void SendVolcEvent(string eventName, IReadOnlyDictionary<string, object>? properties)
    {
        if (properties is null)
        {
            GetAppLogInstance().Call("onEventV3", eventName);
            return;
        }
        using var json = ToJsonObject(properties);
        GetAppLogInstance().Call("onEventV3", eventName, json);
    }

    public void UserSet(IReadOnlyDictionary<string, object> properties) => SendProfile("profileSet", properties);

    public void UserSetOnce(IReadOnlyDictionary<string, object> properties) =>
        SendProfile("profileSetOnce", properties);

    public void UserAdd(IReadOnlyDictionary<string, object> properties) => SendProfile("profileIncrement", properties);

    internal JavaObjectRef CreateConfig(string appId, string channel)
    {
        var config = new JavaObjectRef("com.bytedance.applog.InitConfig", appId, channel);
        using var uriConfig = new JavaClassRef("com.bytedance.applog.UriConfig");
        using var domain = uriConfig.CallStatic<JavaObjectRef>("createByDomain", reportUrl, null);
        config.Call("setUriConfig", domain);
        config.Call("setAutoStart", true);
        config.Call("setLogEnable", true);
        config.Call("setAutoTrackEnabled", true);
        return config;
    }

    internal void Start(JavaObjectRef config)
    {
        var appLog = GetAppLogInstance();
        appLog.Call("setEncryptAndCompress", true);
        appLog.Call("setUserUniqueID", Preferences.GetString(CloudSaveScript.HalvexUserIdKey));
        using var context = PubUtils.GetApplicationContext();
        appLog.Call("init", context, config);
    }

    private static JavaObjectRef ToJsonObject(IReadOnlyDictionary<string, object> properties) =>
        new("org.json.JSONObject", Utility.ToJson(properties));

    private void SendProfile(string method, IReadOnlyDictionary<string, object> properties)
    {
        using var json = ToJsonObject(properties);
        GetAppLogInstance().Call(method, json);
    }
}
