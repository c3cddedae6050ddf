using Lumavex.Engine.Java;

namespace Orvane.Publishing.Runtime.Volc;

/// <summary>Starts Volc with ad attribution, for a build that buys its players through ads.</summary>
public sealed class VolcOceanSDK : Singleton<VolcOceanSDK>
{
    /// <summary>Takes the place of <see cref="VolcSDK.Init"/>.</summary>
    public void Init(string appId, string channel)
    {
        var volc = VolcSDK.Instance;
        using var config = volc.CreateConfig(appId, channel);
        config.Call("setImeiEnable", false);
        config.Call("setEnablePlay", true);

        using var attribution = new JavaClassRef("com.bytedance.ads.convert.BDConvert");
        using var context = PubUtils.GetApplicationContext();
        attribution.CallStatic("init", context, volc.GetAppLogInstance());
        volc.Start(config);
    }

    public void ReportRegister() => VolcSDK.Instance.SendVolcEvent("register", null);

    public void ReportPurchase(IReadOnlyDictionary<string, object>? properties = null) =>
        VolcSDK.Instance.SendVolcEvent("purchase", properties);
}

/// <summary>Reserves the name of Volc's library for other platforms.</summary>
public sealed class RangersAppLog;
