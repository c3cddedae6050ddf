namespace Orvane.Publishing.Xiaomi;

/// <summary>Xiaomi's game center: the privacy consent, the login and the exit dialog.</summary>
public sealed partial class SDKAndroid : Singleton<SDKAndroid>
{
    public JavaObjectRef? activity;
    public JavaObjectRef? sdk;

    private JavaObjectRef Sdk => sdk ?? throw StartUp.Missing(nameof(Init));

    /// <summary>Looks up the activity and the SDK, in the place of those of an earlier start.</summary>
    public void Init()
    {
        activity?.Dispose();
        sdk?.Dispose();
        using var playerClass = new JavaClassRef(AndroidFramework.PlayerClass);
        Log.Info($"enginePlayerClass : {playerClass}");
        activity = playerClass.GetStatic<JavaObjectRef>(AndroidFramework.CurrentActivity);
        Log.Info($"activity : {activity}");

        using var sdkClass = new JavaClassRef("com.xiaomi.gamecenter.sdk.MiCommplatform");
        Log.Info($"sdkClass : {sdkClass}");
        sdk = sdkClass.CallStatic<JavaObjectRef>("getInstance");
        Log.Info($"sdk : {sdk}");
    }

    public void OnUserAgreed() => Sdk.Call("onUserAgreed", activity);

    public void OnStartLogin(IMiSDKLoginCallback? callback) =>
        Sdk.Call("miLogin", activity, new SDKLoginCallback(callback));

    public void OnAppExit(IMiSDKExitCallback? callback) =>
        Sdk.Call("miAppExit", activity, new SDKExitCallback(callback));
}
