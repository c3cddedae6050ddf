namespace Orvane.Publishing.Runtime;

/// <summary>The way into OPPO's game center.</summary>
public sealed class OppoSDKInstance : Singleton<OppoSDKInstance>
{
    /// <summary>Opens the game center's page of casual games.</summary>
    public void JumpLeisureSubject()
    {
        using var sdk = JavaCalls.GetInstance("com.nearme.game.sdk.GameCenterSDK");
        sdk.Call("jumpLeisureSubject");
    }
}
