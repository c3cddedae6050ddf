using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>The ad of one unit: it loads and reports on the callback thread, and is used up by being shown.</summary>
internal abstract class LocalAd<TListener>(LocalAdNetwork network, string placementId) : IAd
    where TListener : class, IAdListener
{
    private TListener? _listener;
    private volatile bool _isLoaded;

    public string PlacementId => placementId;

    public virtual bool IsReady => _isLoaded;

    public AdInfo Info { get; private set; } = new(0, AdNetwork.Local, "", "{}", "");

    protected LocalAdNetwork Network => network;

    public void SetListener(TListener listener) => _listener = listener;

    public void Load()
    {
        if (_isLoaded || network.Settings.Ads == ServiceMode.Stall)
            return;
        if (!network.IsStarted || !network.Settings.HasAds)
        {
            var error = network.IsStarted ? "no ad" : "the network has not been started";
            Tell(listener => listener.OnAdError(this, error));
            return;
        }
        network.Callbacks.Post(() => _isLoaded = true);
        Tell(listener => listener.OnAdLoad(this));
    }

    /// <summary>Uses up the loaded ad, and answers whether it is to be drawn.</summary>
    protected bool BeginShow(Action<TListener, string> reportFailure)
    {
        var failure = !IsReady ? "the ad is not ready"
            : network.Settings.Ads == ServiceMode.Fail ? "the local ads are set to fail"
            : null;
        _isLoaded = false;
        if (failure is not null)
        {
            Tell(listener => reportFailure(listener, failure));
            return false;
        }

        Info = network.NextImpression();
        Tell(listener => listener.OnAdShow(this));
        return true;
    }

    /// <summary>The news goes to the present listener, even if another takes its place before it arrives.</summary>
    protected void Tell(Action<TListener> news)
    {
        if (_listener is { } listener)
            network.Callbacks.Post(() => news(listener));
    }
}
