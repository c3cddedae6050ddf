namespace Orvane.Publishing.Runtime.QQ;

/// <summary>Logs how a QQ login went. The results hold account data, so they are left unread.</summary>
public sealed class LoginCallback() : CallbackProxy("com.orvane.pub.qq.listener.ILoginResultListener")
{
    public void onLoginSuccess(JavaObjectRef? result) => Log.Info("[Pub QQ] onLoginSuccess");
    public void onAntiAddictionLoginLimit(JavaObjectRef? result) => Log.Info("[Pub QQ] onAntiAddictionLoginLimit");
    public void onLoginUiClose(JavaObjectRef? result) => Log.Info("[Pub QQ] onLoginUiClose");
}
