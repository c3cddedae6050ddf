/*
 * Wraps the MiMo loader objects, one class for each kind of ad. The type parameter ties a loader
 * to the listener its Java counterpart expects, so a listener of another kind does not compile.
 * Load sends the request, and its outcome comes back through the listener's events. Each loader
 * can wrap an existing Java object, or create one from a tag and either a given context or one it
 * fetches itself.
 */
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi.DataModel;

/// <summary>Asks MiMo for ads of one kind from one ad unit, which the SDK calls a tag.</summary>
public abstract class MMAdLoader<TListener>(JavaObjectRef loader) : JavaObjectWrapper(loader)
    where TListener : ListenerProxy
{
    public void OnCreate() => Handle.Call("onCreate");

    public void Load(MMAdConfig adConfig, TListener listener)
    {
        // Checked first because the next line reads the configuration's Handle.
        ArgumentNullException.ThrowIfNull(adConfig);
        Handle.Call("load", adConfig.Handle, listener);
    }

    /// <summary>
    /// Fetches the context, builds the loader with it and then releases the context reference. It
    /// takes a function because a constructor initializer has no room for a using statement, and so
    /// the fetch and the release stay together here.
    /// </summary>
    private protected static JavaObjectRef Create(string className, Func<JavaObjectRef> getContext, string tagId)
    {
        using var context = getContext();
        return new JavaObjectRef(className, context, tagId);
    }
}

/// <summary>Loads rewarded videos.</summary>
public sealed class MMAdRewardVideo(JavaObjectRef loader) : MMAdLoader<RewardVideoAdListener>(loader)
{
    /// <summary>
    /// The context remains the caller's to release, unlike the one that the constructor below
    /// obtains through Create.
    /// </summary>
    public MMAdRewardVideo(JavaObjectRef context, string tagId)
        : this(new JavaObjectRef(Constants.MMAdRewardVideo, context, tagId)) { }

    public MMAdRewardVideo(string tagId)
        : this(Create(Constants.MMAdRewardVideo, PubUtils.GetApplicationContext, tagId)) { }
}

/// <summary>Loads full-screen interstitials.</summary>
public sealed class MMAdFullScreenInterstitial(JavaObjectRef loader)
    : MMAdLoader<FullScreenInterstitialAdListener>(loader)
{
    public MMAdFullScreenInterstitial(JavaObjectRef context, string tagId)
        : this(new JavaObjectRef(Constants.MMAdFullScreenInterstitial, context, tagId)) { }

    public MMAdFullScreenInterstitial(string tagId)
        : this(Create(Constants.MMAdFullScreenInterstitial, PubUtils.GetApplicationContext, tagId)) { }
}

/// <summary>Loads banners.</summary>
public sealed class MMAdBanner(JavaObjectRef loader) : MMAdLoader<BannerAdListener>(loader)
{
    public MMAdBanner(JavaObjectRef context, string tagId)
        : this(new JavaObjectRef(Constants.MMAdBanner, context, tagId)) { }

    /// <summary>
    /// Banners and splash ads are created with the current activity, while rewarded videos and
    /// interstitials get the application context.
    /// </summary>
    public MMAdBanner(string tagId)
        : this(Create(Constants.MMAdBanner, PubUtils.GetCurrentActivity, tagId)) { }
}

/// <summary>Loads splash ads.</summary>
public sealed class MMAdSplash(JavaObjectRef loader) : MMAdLoader<SplashAdInteractionListener>(loader)
{
    public MMAdSplash(JavaObjectRef context, string tagId)
        : this(new JavaObjectRef(Constants.MMAdSplash, context, tagId)) { }

    public MMAdSplash(string tagId)
        : this(Create(Constants.MMAdSplash, PubUtils.GetCurrentActivity, tagId)) { }
}
