using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi.DataModel;

/// <summary>An ad that a MiMo loader has delivered.</summary>
public abstract class MMLoadedAd(JavaObjectRef ad, string destroyMethod) : JavaObjectWrapper(ad)
{
    public string? GetAdType() => Handle.Call<string?>("getAdType");

    public void Destroy() => Handle.Call(destroyMethod);
}

/// <summary>A loaded ad that covers the activity.</summary>
public abstract class MMFullScreenAd<TListener>(JavaObjectRef ad, string destroyMethod) : MMLoadedAd(ad, destroyMethod)
    where TListener : ListenerProxy
{
    public void SetInteractionListener(TListener listener) => Handle.Call("setInteractionListener", listener);

    public void ShowAd(JavaObjectRef activity) => Handle.Call("showAd", activity);

    public int GetInteractionType() => Handle.Call<int>("getInteractionType");
}

/// <summary>A loaded rewarded video.</summary>
public sealed class MMRewardVideoAd(JavaObjectRef ad) : MMFullScreenAd<RewardVideoAdInteractionListener>(ad, "destroy");

/// <summary>A loaded interstitial.</summary>
public sealed class MMFullScreenInterstitialAd(JavaObjectRef ad)
    : MMFullScreenAd<FullScreenInterstitialAdInteractionListener>(ad, "onDestroy");

/// <summary>A loaded banner, which draws itself into the container of its request.</summary>
public sealed class MMBannerAd(JavaObjectRef ad) : MMLoadedAd(ad, "destroy")
{
    public void Show(AdBannerActionListener listener) => Handle.Call("show", listener);
}
