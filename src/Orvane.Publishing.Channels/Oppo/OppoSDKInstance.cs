namespace Orvane.Publishing.Runtime;

/// <summary>The way into OPPO's game center.</summary>
public sealed class OppoSDKInstance : Singleton<OppoSDKInstance>
{
    private JavaClassRef? _sdkClass;
    private JavaObjectRef? _sdkInstance;

    /// <summary>Opens the game center's page of casual games. Each jump lets go of the handles of the one before.</summary>
    public void JumpLeisureSubject()
    {
        _sdkInstance?.Dispose();
        _sdkClass?.Dispose();
        _sdkClass = new JavaClassRef("com.nearme.game.sdk.GameCenterSDK");
        _sdkInstance = _sdkClass.CallStatic<JavaObjectRef>("getInstance");
        _sdkInstance.Call("jumpLeisureSubject");
    }
}
