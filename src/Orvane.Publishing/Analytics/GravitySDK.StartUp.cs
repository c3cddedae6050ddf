using System.Globalization;
using Lumavex.Engine.Java;
using Orvane.Publishing.Runtime;
using Orvane.Publishing.Runtime.DataTracking;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

// The start-up is a chain: the advertising id arrives, Gravity starts with it, and Gravity's success starts the store.
public sealed partial class GravitySDK
{
    /// <summary>The preference that marks this installation as registered.</summary>
    public const string GRAVITY_REGISTER = "GRAVITY_REGISTER";

    private static readonly RunLocal<string> _oaid = new(() => "");

    public bool isDebugMode;

    /// <summary>The device's advertising id, which is Gravity's client id. Empty until known.</summary>
    public static string Oaid { get => _oaid.Value; private set => _oaid.Value = value; }

    private static string StoredUserId => Preferences.GetString(CloudSaveScript.HalvexUserIdKey);

    /// <summary>Asks for the advertising id, whose arrival sets off the rest of the start-up.</summary>
    public void GetOaid()
    {
        using var umeng = new JavaClassRef("com.umeng.commonsdk.UMConfigure");
        using var activity = PubUtils.GetCurrentActivity();
        umeng.CallStatic("getOaid", activity, new GetOaidListener());
    }

    /// <summary>Logs the advertising id as Volc's library sees it.</summary>
    public void GetOaidVolc()
    {
        using var factory = new JavaClassRef("com.bytedance.dr.OaidFactory");
        using var activity = PubUtils.GetCurrentActivity();
        using var source = factory.CallStatic<JavaObjectRef>("createOaidImpl", activity);
        using var answer = source.Call<JavaObjectRef>("getOaid", activity);
        var oaid = answer.Get<string?>("a");
        Log.Info($"[Pub_Oaid] Get Oaid : {oaid}");
    }

    public void InitSDK(string channel)
    {
        StartSDK(channel);
        var version = ConvertVersionToCode();
        Log.Info($"[Pub_Gravity] Initialize clientId:{Oaid} nickname:{StoredUserId} version:{version}");
        Gravity.Initialize(
            Oaid, StoredUserId, version, openId: "", syncAttribution: false, new InitializeCallbackImpl());
    }

    public void StartSDK(string channel)
    {
        new SceneObject("GravityEngine").Add(Gravity.CreateHost());
        if (Oaid == "")
            Oaid = Application.DeviceId is "" ? Guid.NewGuid().ToString() : Application.DeviceId;

        Log.Info($"[Pub_Gravity] Start Engine clientId:{Oaid} channel:{channel}");
        Gravity.Start(PublishSettings.GravityToken, Oaid, isDebugMode, channel);
        Gravity.EnableAutoTrack(AutoTrackEvents.AppStart | AutoTrackEvents.AppEnd | AutoTrackEvents.AppInstall
            | AutoTrackEvents.SceneLoad | AutoTrackEvents.SceneUnload);
    }

    /// <summary>Two decimal digits for each part of the version: 1.2.3 gives 10203.</summary>
    /// <exception cref="FormatException">A part is not a number.</exception>
    public int ConvertVersionToCode() => Application.Version.Split('.')
        .Aggregate(0, (code, part) => code * 100 + int.Parse(part, CultureInfo.InvariantCulture));

    private static void StartAnalytics()
    {
        if (PublishSettings.GravityToken != "")
            Instance.InitSDK(SDKAndroid.Instance.getChannelId());
        PubDataTrack.Instance.HalvexTDInit(StoredUserId);
    }

    private static void FinishInitialization()
    {
        var store = SDKTapTapV4.Instance;
        store.InitTapSDK();
        _ = store.TapLogin();
        store.UpdateGame();
        Log.Info("[Pub_Gravity] initialize success");

        if (Preferences.GetString(GRAVITY_REGISTER) == "")
        {
            Gravity.TrackAppRegister();
            Preferences.SetString(GRAVITY_REGISTER, "true");
            Log.Info("[Pub_Gravity] Track App Register");
        }
        Gravity.Flush();
        Log.Info("[Pub_Gravity] initialize call end");
    }

    /// <summary>Receives the advertising id on an Android thread.</summary>
    public sealed class GetOaidListener() : JavaInterfaceProxy("com.umeng.commonsdk.listener.OnGetOaidListener")
    {
        public void onGetOaid(string? id)
        {
            Oaid = id ??= "";
            Log.Info($"[Pub_Gravity] Get Oaid :{id}");
            MainThread.Post(StartAnalytics);
            PubDataTrack.Instance.UserSetOnce(
                new Dictionary<string, object> { ["OAID"] = id, ["channel"] = SDKAndroid.Instance.getChannelId() });
        }
    }

    /// <summary>Goes on to the store once Gravity is up.</summary>
    public sealed class InitializeCallbackImpl : IInitializeCallback
    {
        public void onFailed(string errorMsg) =>
            Log.Warning($"[Pub_Gravity] initialize failed with message {errorMsg}");

        public void onSuccess(IReadOnlyDictionary<string, object> responseJson) =>
            MainThread.Post(FinishInitialization);
    }
}
