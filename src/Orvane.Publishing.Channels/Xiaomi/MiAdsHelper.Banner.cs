/*
 * Loads and shows banners for the Xiaomi helper. RequestBannerAd makes a container on the UI
 * thread and sends the request with it; the load listener then fills or clears _bannerAd, and
 * ShowBannerAd shows whatever is held there. A show does nothing until a load has succeeded.
 * Unlike the full-screen kinds, a banner is not requested again after a failed load or a show, so
 * the caller has to ask.
 */
using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi;

public sealed partial class MiAdsHelper
{
    private BannerContainer? _bannerContainer;
    private BannerAdListener? _bannerAdListener;
    private MMBannerAd? _bannerAd;
    private AdBannerActionListener? _adBannerActionListener;

    /// <summary>Places a new container, and loads a banner for it.</summary>
    public void RequestBannerAd(string? sceneKey)
    {
        if (Units.Banner(sceneKey) is not { } id)
            return;

        // The request carries its container, so it goes on from the thread that makes the container.
        JavaCalls.RunOnUiThread(() =>
        {
            var container = AddContainerView();
            // Both handlers are attached before Load is called, so that even an immediate answer
            // finds them in place.
            _bannerAdListener = new BannerAdListener();
            _bannerAdListener.OnBannerAdLoaded += OnBannerAdLoaded;
            _bannerAdListener.OnBannerAdLoadError += OnBannerAdLoadError;
            Load(MiAdRequests.Banner(container), new MMAdBanner(id), _bannerAdListener);
        });
    }

    public bool IsBannerAdsReady() => _bannerAd is not null;

    public void ShowBannerAd()
    {
        // The pattern copies the field to a local, so a load callback that swaps the field
        // meanwhile cannot make the banner null halfway through.
        if (_bannerAd is not { } banner)
            return;
        _adBannerActionListener = new AdBannerActionListener();
        _adBannerActionListener.OnAdShow += OnBannerAdShow;
        _adBannerActionListener.OnAdClicked += OnBannerAdClicked;
        _adBannerActionListener.OnAdDismissed += OnBannerAdDismissed;
        _adBannerActionListener.OnAdRenderFail += OnBannerAdRenderFail;
        banner.Show(_adBannerActionListener);
    }

    private static void OnBannerAdShow() => Log.Info($"{Tag} banner ad show");

    private static void OnBannerAdClicked() => Log.Info($"{Tag} banner ad clicked");

    private static void OnBannerAdDismissed() => Log.Info($"{Tag} banner ad dismissed");

    private static void OnBannerAdRenderFail(int errorCode, string? errMessage) =>
        Log.Info($"{Tag} Load ad failed errorCode: {errorCode} errMessage: {errMessage}");

    /// <summary>The container of an earlier request stays in the activity, where nothing needs to reach it again.</summary>
    private JavaObjectRef AddContainerView()
    {
        var container = new BannerContainer(Tag);
        container.Attach();
        // Swapped in one step, so that each replaced container is disposed once even if two calls
        // overlap. On the first request the old value is null and nothing is disposed.
        Interlocked.Exchange(ref _bannerContainer, container)?.Dispose();
        return container.Frame;
    }

    private void OnBannerAdLoaded(IReadOnlyList<MMBannerAd> banners)
    {
        // Of several banners only the first is used. An empty list leaves the banner already held
        // in place, whereas a load error clears it.
        if (banners is [var first, ..])
            Hold(ref _bannerAd, first);
        else
            Log.Info($"{Tag} banner ads is empty");
    }

    private void OnBannerAdLoadError(MMAdError? error)
    {
        Log.Info($"{Tag} Load ad failed {error?.ErrorMessage}");
        Hold(ref _bannerAd, null);
    }
}
