/*
 * Receives the answers of Honor's game center SDK, with one stateless proxy for each Java callback
 * interface. The result of a start only reaches the log, while an anti-addiction exit also quits
 * the application.
 */
namespace Orvane.Publishing.Runtime.Honor;

/// <summary>Logs whether Honor's game center started.</summary>
public sealed class HonorSDKCallback() : CallbackProxy("com.hihonor.gamecenter.gcjointsdk.APICallback")
{
    public void onSuccess(string? result) => Log.Info($"Initialization successful: {result}");

    public void onFailure(int code, string? message) =>
        Log.Error($"Initialization failed: Code {code}, Message: {message}");
}

/// <summary>Quits when Honor's anti-addiction rules end the play.</summary>
public sealed class HonorSDKAACallback()
    : CallbackProxy("com.hihonor.gamecenter.gcjointsdk.sdk.fallback.callback.AntiAddictionCallback")
{
    public void onExit()
    {
        Log.Error("HonorSDKAACallback onExit");
        Application.Quit();
    }
}
