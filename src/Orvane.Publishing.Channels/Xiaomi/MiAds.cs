/*
 * Wraps the static Java calls that start the MiMo SDK. The shorter Init builds the SDK config and
 * passes it to the longer one, which sees that personalised ads are enabled before it calls the
 * SDK's init with the caller's listener.
 */
namespace Orvane.Publishing.Xiaomi;

/// <summary>Starts the MiMo ad SDK.</summary>
public static class MiAds
{
    public static void Init(string appId, string appName, bool isDebug, JavaInterfaceProxy initListener)
    {
        // Owned here, so it is released only after the longer Init has handed it to the SDK.
        using var config = CreateMIMOAdSdkConfig(isDebug);
        Init(appId, appName, config, initListener);
    }

    /// <summary>Also turns personalised ads on.</summary>
    public static void Init(
        string appId, string appName, JavaObjectRef mimoAdSdkConfig, JavaInterfaceProxy initListener)
    {
        using var activity = PubUtils.GetCurrentActivity();
        using var sdk = new JavaClassRef(Constants.MiMoNewSdk);
        if (!sdk.CallStatic<bool>("isPersonalizedAdEnabled"))
            SetPersonalizedAdEnabled(true);
        sdk.CallStatic("init", activity, appId, appName, mimoAdSdkConfig, initListener);
    }

    /// <summary>
    /// The caller owns the returned config and must dispose it, while the builder is released here.
    /// </summary>
    public static JavaObjectRef CreateMIMOAdSdkConfig(bool isDebug)
    {
        using var builder = new JavaObjectRef(Constants.MIMOAdSdkConfigBuilder);
        builder.Call("setDebug", isDebug);
        return builder.Call<JavaObjectRef>("build");
    }

    public static void SetPersonalizedAdEnabled(bool personalizedAdEnabled)
    {
        using var sdk = new JavaClassRef(Constants.MiMoNewSdk);
        sdk.CallStatic("setPersonalizedAdEnabled", personalizedAdEnabled);
    }
}
