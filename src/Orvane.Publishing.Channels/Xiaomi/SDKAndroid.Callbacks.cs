namespace Orvane.Publishing.Xiaomi;

/// <summary>Told how a Xiaomi login ended.</summary>
public interface IMiSDKLoginCallback
{
    void FinishLoginProcess(int code, MiAccountInfo? account);
}

/// <summary>Told how the player answered Xiaomi's exit dialog.</summary>
public interface IMiSDKExitCallback
{
    void OnExit(int code);
}

public sealed partial class SDKAndroid
{
    /// <summary>Carries the login's result from Java to the program's callback.</summary>
    public sealed class SDKLoginCallback(IMiSDKLoginCallback? callback)
        : CallbackProxy("com.xiaomi.gamecenter.sdk.OnLoginProcessListener")
    {
        public void finishLoginProcess(int code, JavaObjectRef? account) =>
            callback?.FinishLoginProcess(code, MiAccountInfo.parse(account));
    }

    /// <summary>Carries the exit dialog's result from Java to the program's callback.</summary>
    public sealed class SDKExitCallback(IMiSDKExitCallback? callback)
        : CallbackProxy("com.xiaomi.gamecenter.sdk.OnExitListner")
    {
        public void onExit(int code) => callback?.OnExit(code);
    }

    /// <summary>Logs a login's result, and quits when the player cancelled it.</summary>
    public sealed class PubMiLoginCallback : IMiSDKLoginCallback
    {
        private const int Success = 0;
        private const int NetworkError = -18008;
        private const int InProgress = -18006;
        private const int LoginCancelled = -18004;
        private const int Cancelled = -12;

        public void FinishLoginProcess(int code, MiAccountInfo? account)
        {
            Log.Info(code switch
            {
                Success => $"[Pub_Mi] login succeed: id={account?.uid}",
                NetworkError => "[Pub_Mi] device network status is abnormal",
                InProgress => "[Pub_Mi] login operation in progress",
                LoginCancelled or Cancelled => "[Pub_Mi] cancel login",
                _ => $"[Pub_Mi] login failed: code={code}",
            });
            if (code is LoginCancelled or Cancelled)
                Application.Quit();
        }
    }

    /// <summary>Quits when the player confirmed the exit.</summary>
    public sealed class PubMiExitCallback : IMiSDKExitCallback
    {
        private const int Confirmed = 10001;

        public void OnExit(int code)
        {
            Log.Info(code == Confirmed ? "[Pub_Mi] exit game" : "[Pub_Mi] cannot exit game");
            if (code == Confirmed)
                Application.Quit();
        }
    }
}
