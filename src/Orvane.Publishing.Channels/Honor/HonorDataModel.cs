/*
 * Gives typed C# methods to the Java objects that Honor's ad SDK hands over. The methods pass
 * Forward their arguments but no Java name, so the call is told apart by the C# method's own name:
 * release and refresh have the same body. Renaming a method would therefore change the Java call.
 */
using Orvane.Publishing.Runtime.Honor.Listener;

namespace Orvane.Publishing.Runtime.Honor.DataModel;

/// <summary>A loaded rewarded video.</summary>
public sealed class RewardExpressAd(JavaObjectRef rewardExpressAd) : JavaObjectWrapper(rewardExpressAd)
{
    public void show(JavaObjectRef activity, HnRewardAdStatusListener? listener) => Forward([activity, listener]);
    public void release() => Forward();
}

/// <summary>A loaded banner.</summary>
public sealed class BannerExpressAd(JavaObjectRef bannerExpressAd) : JavaObjectWrapper(bannerExpressAd)
{
    public void setDislikeClickListener(HnDislikeItemClickListener? listener) => Forward([listener]);
    /// <summary>
    /// The caller disposes of the returned handle, as ShowBannerAds does.
    /// </summary>
    public JavaObjectRef? getExpressAdView() => Forward<JavaObjectRef?>();
    public void setWidth(int width) => Forward([width]);
    public void setHeight(int height) => Forward([height]);
    public void setIntervalTime(long interval) => Forward([interval]);
    public void refresh() => Forward();
    public void release() => Forward();
}

/// <summary>What a watched video earned.</summary>
public sealed class RewardItem(JavaObjectRef rewardItem) : JavaObjectWrapper(rewardItem)
{
    public string? getType() => Forward<string?>();
    public double getAmount() => Forward<double>();
}

/// <summary>The Android bundle that comes with a reward notice.</summary>
public sealed class RewardBundle(JavaObjectRef bundle) : JavaObjectWrapper(bundle)
{
    /// <summary>
    /// Android's Bundle answers 0 for a missing key, so 0 may also mean that nothing was there;
    /// getString gives null instead.
    /// </summary>
    public int getInt(string key) => Forward<int>([key]);
    public string? getString(string key) => Forward<string?>([key]);
}
