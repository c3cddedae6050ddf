using Lumavex.Engine.Java;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for the ad mediation, with ads that it draws over the game itself.</summary>
internal sealed class LocalAdNetwork(LocalServicesSettings settings, JavaThread callbacks) : IToBid
{
    private int _impressions;

    public LocalServicesSettings Settings => settings;

    public JavaThread Callbacks => callbacks;

    public bool IsStarted { get; private set; }

    /// <summary>The video or interstitial that was shown last; while it is alive, no other is ready.</summary>
    public AdScreen? Screen { get; set; }

    private IReadOnlyDictionary<string, string> Group { get; set; } = new Dictionary<string, string>();

    public void SetCustomGroup(IReadOnlyDictionary<string, string> group) => Group = group;

    public void Init(string appId) => IsStarted = true;

    /// <summary>With a single network there is no auction to hear of.</summary>
    public void RegisterBiddingInfoCallback() { }

    public IFullScreenAd<IRewardVideoAdListener> CreateRewardVideo(string placementId) =>
        new LocalRewardVideo(this, placementId);

    public IFullScreenAd<IInterstitialAdListener> CreateInterstitial(string placementId) =>
        new LocalInterstitial(this, placementId);

    public IBannerAd CreateBanner(string placementId) => new LocalBanner(this, placementId);

    /// <summary>Nobody pays for a local ad, so it earns nothing.</summary>
    public AdInfo NextImpression()
    {
        var loadId = $"local-{++_impressions}";
        var record = System.Text.Json.JsonSerializer.Serialize(new { loadId, group = Group });
        return new AdInfo(eCPM: 0, AdNetwork.Local, "local", record, loadId);
    }
}
