namespace Orvane.Publishing.Runtime;

/// <summary>Told how the player answered vivo's exit dialog.</summary>
public interface IVIVOSDKExitCallback
{
    void onExitCancel();
    void onExitConfirm();
}

/// <summary>Told what becomes of the player's vivo account.</summary>
public interface IVIVOSDKLoginCallback
{
    void onVivoAccountLogin(string? username, string? openid, string? authToken);
    void onVivoAccountLogout(int requestCode);
    void onVivoAccountLoginCancel();
}

/// <summary>Carries the exit dialog's result from Java to the program's callback.</summary>
public sealed class VIVOSDKExitCallback(IVIVOSDKExitCallback? callback)
    : CallbackProxy("com.vivo.unionsdk.open.VivoExitCallback")
{
    public void onExitConfirm() => callback?.onExitConfirm();
    public void onExitCancel() => callback?.onExitCancel();
}

/// <summary>Carries logins and logouts from Java to the program's callback.</summary>
public sealed class VIVOSDKLoginCallback(IVIVOSDKLoginCallback? callback)
    : CallbackProxy("com.vivo.unionsdk.open.VivoAccountCallback")
{
    public void onVivoAccountLogin(string? username, string? openid, string? authToken) =>
        callback?.onVivoAccountLogin(username, openid, authToken);

    public void onVivoAccountLogout(int requestCode) => callback?.onVivoAccountLogout(requestCode);

    public void onVivoAccountLoginCancel() => callback?.onVivoAccountLoginCancel();
}

/// <summary>Quits, from the main thread, when the player confirmed the exit.</summary>
public sealed class PubVivoExitCallback : IVIVOSDKExitCallback
{
    public void onExitCancel() => Log.Error("[Pub] invoke onExitCancel");

    public void onExitConfirm()
    {
        Log.Error("[Pub] invoke onExitConfirm");
        ChannelExit.QuitOnMainThread();
    }
}

/// <summary>Logs logins, without their name and token, and quits when the player cancels one.</summary>
public sealed class PubVivoLoginCallback : IVIVOSDKLoginCallback
{
    public void onVivoAccountLogin(string? username, string? openid, string? authToken) =>
        Log.Error($"[Pub] invoke onVivoAccountLogin, openid: {openid}");

    public void onVivoAccountLogout(int requestCode) => Log.Error("[Pub] invoke onVivoAccountLogout");

    public void onVivoAccountLoginCancel()
    {
        Log.Error("[Pub] invoke onVivoAccountLoginCancel");
        Application.Quit();
    }
}
