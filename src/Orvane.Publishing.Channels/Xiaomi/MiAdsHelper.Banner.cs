using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi;

public sealed partial class MiAdsHelper
{
    private MMBannerAd? _bannerAd;

    /// <summary>Places a new container, and loads a banner for it.</summary>
    public void RequestBannerAd(string? sceneKey)
    {
        if (Units.Banner(sceneKey) is not { } id)
            return;

        // The request carries its container, so it goes on from the thread that makes the container.
        JavaCalls.RunOnUiThread(() =>
        {
            using var container = AddContainerView();
            var listener = new BannerAdListener();
            listener.OnBannerAdLoaded += OnBannerAdLoaded;
            listener.OnBannerAdLoadError += OnBannerAdLoadError;
            Load(MiAdRequests.Banner(container), new MMAdBanner(id), listener);
        });
    }

    public bool IsBannerAdsReady() => _bannerAd is not null;

    public void ShowBannerAd()
    {
        if (_bannerAd is not { } banner)
            return;
        var listener = new AdBannerActionListener();
        listener.OnAdShow += OnBannerAdShow;
        listener.OnAdClicked += OnBannerAdClicked;
        listener.OnAdDismissed += OnBannerAdDismissed;
        listener.OnAdRenderFail += OnBannerAdRenderFail;
        banner.Show(listener);
    }

    private static JavaObjectRef AddContainerView()
    {
        var container = new BannerContainer(Tag);
        container.Attach();
        return container.Frame;
    }

    private static void OnBannerAdShow() => Log.Info($"{Tag} banner ad show");

    private static void OnBannerAdClicked() => Log.Info($"{Tag} banner ad clicked");

    private static void OnBannerAdDismissed() => Log.Info($"{Tag} banner ad dismissed");

    private static void OnBannerAdRenderFail(int errorCode, string? errMessage) =>
        Log.Info($"{Tag} Load ad failed errorCode: {errorCode} errMessage: {errMessage}");

    private void OnBannerAdLoaded(IReadOnlyList<MMBannerAd> banners)
    {
        if (banners is [var first, ..])
            _bannerAd = first;
        else
            Log.Info($"{Tag} banner ads is empty");
    }

    private void OnBannerAdLoadError(MMAdError? error)
    {
        Log.Info($"{Tag} Load ad failed {error?.ErrorMessage}");
        _bannerAd = null;
    }
}
