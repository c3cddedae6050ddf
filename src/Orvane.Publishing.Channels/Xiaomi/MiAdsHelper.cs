using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi;

/// <summary>
/// The ads of a Xiaomi build. Whichever scene key was asked for, every later load is for the default one.
/// </summary>
public sealed partial class MiAdsHelper : Singleton<MiAdsHelper>
{
    private const string Tag = "[Pub_Mi]";
    private const string DefaultScene = PlatformAdsSettings.DefaultScene;

    private static readonly AdUnitLookup Units = new(Tag);

    private MediationConfigInitListener? _mediationConfigInitListener;

    /// <summary>Starts the SDK, and then preloads a rewarded video and an interstitial.</summary>
    public void InitMiAds()
    {
        var listener = _mediationConfigInitListener = new MediationConfigInitListener();
        listener.OnSuccess += InitSuccess;
        listener.OnFailed += InitFailed;
        MiAds.Init(PublishSettings.StoreAppID, PublishSettings.StoreAppName, isDebug: true, listener);
    }

    public void DestoryMiAds() => PubUtils.RunOnAndroidMainThread(new JavaRunnable(DestoryAds));

    /// <summary>Sends the request. The SDK keeps what it needs of the config and the loader, so both are let go.</summary>
    private static void Load<TListener>(MMAdConfig config, MMAdLoader<TListener> loader, TListener listener)
        where TListener : ListenerProxy
    {
        using (config)
        using (loader)
        {
            loader.OnCreate();
            loader.Load(config, listener);
        }
    }

    /// <summary>Holds a loaded ad in the place of the one before, which may still be showing.</summary>
    private static void Hold<TAd>(ref TAd? field, TAd? ad)
        where TAd : MMLoadedAd
    {
        ad?.Keep();
        Release.AfterMainThread(Interlocked.Exchange(ref field, ad));
    }

    /// <summary>Shows the ad, if there is one, and sees to it that another comes.</summary>
    private static void Show<TListener>(MMFullScreenAd<TListener>? ad, TListener listener, Action<string?> request)
        where TListener : ListenerProxy
    {
        if (ad is null)
        {
            Log.Info("not ready");
            AdReload.Later(request, DefaultScene);
            return;
        }

        Log.Info("ready and show");
        ad.SetInteractionListener(listener);
        using (var activity = PubUtils.GetCurrentActivity())
            ad.ShowAd(activity);
        request(DefaultScene);
    }

    private static void LogLoadError(MMAdError? error) => Log.Error($"{Tag} error loading ad: {error?.ErrorMessage}");

    private void InitSuccess()
    {
        Log.Info($"{Tag} init success");
        _mediationConfigInitListener?.OnSuccess -= InitSuccess;
        RequestRewardAds(DefaultScene);
        RequestFullScreenInterstitialAd(DefaultScene);
    }

    private void InitFailed(int errorCode)
    {
        Log.Error($"{Tag} failed to init error code: {errorCode}");
        _mediationConfigInitListener?.OnFailed -= InitFailed;
    }

    private void DestoryAds()
    {
        _rewardVideoAd?.Destroy();
        _bannerAd?.Destroy();
        _fullScreenInterstitialAd?.Destroy();
    }
}
