namespace Orvane.Publishing.Runtime;

/// <summary>Told that the player confirmed OPPO's exit dialog.</summary>
public interface IOPPOSDKExitCallback
{
    void exitGame();
}

/// <summary>Told the result of a call to OPPO's game center.</summary>
public interface IOPPOSDKApiCallback
{
    void onSuccess(string? resultMsg);
    void onFailure(string? resultMsg, int resultCode);
}

/// <summary>Carries the exit from Java to the program's callback.</summary>
public sealed class OPPOSDKExitCallback(IOPPOSDKExitCallback? callback)
    : CallbackProxy("com.nearme.game.sdk.callback.GameExitCallback")
{
    public void exitGame() => callback?.exitGame();
}

/// <summary>Carries a call's result from Java to the program's callback.</summary>
public sealed class OPPOSDKAPICallback(IOPPOSDKApiCallback? callback)
    : CallbackProxy("com.nearme.game.sdk.callback.ApiCallback")
{
    public void onSuccess(string? resultMsg) => callback?.onSuccess(resultMsg);
    public void onFailure(string? resultMsg, int resultCode) => callback?.onFailure(resultMsg, resultCode);
}

/// <summary>Quits, from the main thread.</summary>
public sealed class PubOppoExitCallback : IOPPOSDKExitCallback
{
    public void exitGame()
    {
        Log.Error("[Pub] invoke exitGame");
        ChannelExit.QuitOnMainThread();
    }
}

/// <summary>Logs a call's result.</summary>
public sealed class PubOppoAPICallback : IOPPOSDKApiCallback
{
    public void onSuccess(string? resultMsg) => Log.Error($"[Pub] invoke onSuccess {resultMsg}");

    public void onFailure(string? resultMsg, int resultCode) =>
        Log.Error($"[Pub] invoke onFailure {resultMsg} {resultCode}");
}
