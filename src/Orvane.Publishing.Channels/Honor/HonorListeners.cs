/*
 * Turns the callbacks of Honor's ad SDK into C# events. The SDK's call arrives in a method with a
 * lower-case first letter, which wraps an ad or reward handle where there is one and raises the
 * event of the same name in upper case. HonorAdsHelper creates the listeners, hands them to the
 * SDK and subscribes to their events. HnRewardListener differs: it raises nothing and only logs.
 */
using Orvane.Publishing.Runtime.Honor.DataModel;

namespace Orvane.Publishing.Runtime.Honor.Listener;

/// <summary>Hears the result of a load from Honor's ad SDK.</summary>
public abstract class HnAdLoadListener<TAd>(string interfaceName, Func<JavaObjectRef, TAd> wrap)
    : ListenerProxy(interfaceName)
    where TAd : JavaObjectWrapper
{
    /// <summary>
    /// Starts with a handler that does nothing and stays when the others are removed, so the event
    /// can be raised without a null check, even after HonorAdsHelper has unsubscribed.
    /// </summary>
    public event Action<TAd?> OnLoadSuccess = Ignore;
    public event Action<string?, string?> OnFailed = Ignore;

    /// <summary>
    /// A success without an ad is still raised, with null, so handlers must expect it. The subclass
    /// supplies wrap because generic code cannot call a TAd constructor that takes arguments.
    /// </summary>
    public void onLoadSuccess(JavaObjectRef? ad) => OnLoadSuccess(ad is null ? null : wrap(ad));
    public void onFailed(string? code, string? errorMsg) => OnFailed(code, errorMsg);
}

/// <summary>Hears the result of a rewarded video's load.</summary>
public sealed class HnRewardAdLoadListener()
    : HnAdLoadListener<RewardExpressAd>("com.hihonor.adsdk.base.api.reward.RewardAdLoadListener", ad => new(ad));

/// <summary>Hears the result of a banner's load.</summary>
public sealed class HnBannerAdLoadListener()
    : HnAdLoadListener<BannerExpressAd>("com.hihonor.adsdk.base.api.banner.BannerAdLoadListener", ad => new(ad));

/// <summary>Hears a rewarded video's show, and its reward.</summary>
public sealed class HnRewardAdStatusListener()
    : ListenerProxy("com.hihonor.adsdk.base.api.reward.RewardExpressAd$RewardAdStatusListener")
{
    public event Action OnRewardAdClosed = Ignore;
    public event Action OnRewardAdOpened = Ignore;
    public event Action<int> OnVideoError = Ignore;
    public event Action<RewardItem?> OnRewarded = Ignore;

    public void onRewardAdClosed() => OnRewardAdClosed();
    public void onRewardAdOpened() => OnRewardAdOpened();
    public void onVideoError(int errorCode) => OnVideoError(errorCode);
    /// <summary>
    /// A reward without an item is raised as null and not dropped, since the player is owed the
    /// reward either way.
    /// </summary>
    public void onRewarded(JavaObjectRef? item) => OnRewarded(item is null ? null : new(item));
}

/// <summary>Hears the menu through which the player turns a banner down.</summary>
public sealed class HnDislikeItemClickListener()
    : ListenerProxy("com.hihonor.adsdk.base.callback.DislikeItemClickListener")
{
    public event Action<int, JavaObjectRef?, JavaObjectRef?> OnFeedItemClick = Ignore;
    public event Action OnCancel = Ignore;
    public event Action OnShow = Ignore;

    public void onFeedItemClick(int index, JavaObjectRef? item, JavaObjectRef? view) =>
        OnFeedItemClick(index, item, view);

    public void onCancel() => OnCancel();

    public void onShow() => OnShow();
}

/// <summary>Logs the SDK's own reward notices. It grants nothing: only a show's listener does that.</summary>
public sealed class HnRewardListener() : CallbackProxy("com.hihonor.adsdk.base.init.HnRewardListener")
{
    /// <summary>
    /// These are the keys under which onReward looks up its values in the bundle, so they must
    /// match the SDK's spelling exactly.
    /// </summary>
    public const string REWARD_ACTION = "reward_action";
    public const string AD_ID = "ad_id";
    public const string REQUEST_ID = "request_id";
    public const string ADUNIT_ID = "adunit_id";
    public const string APP_PACKAGE = "app_package";

    public void onReward(JavaObjectRef? bundle)
    {
        // Without a bundle each value below stays null and prints as nothing, so the line ends in
        // "reqId:; adUnitId:; adId:; action:".
        var notice = bundle is null ? null : new RewardBundle(bundle);
        var action = notice?.getInt(REWARD_ACTION);
        var adId = notice?.getString(AD_ID);
        var requestId = notice?.getString(REQUEST_ID);
        var adUnitId = notice?.getString(ADUNIT_ID);
        _ = notice?.getString(APP_PACKAGE);
        Log.Info($"{HonorAdsHelper.Tag} onReward reqId:{requestId}; adUnitId:{adUnitId}; adId:{adId}; action:{action}");
    }
}
