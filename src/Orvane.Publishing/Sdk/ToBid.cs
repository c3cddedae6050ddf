namespace Orvane.Publishing.Sdk;

/// <summary>The ToBid ad mediation network. It is called on the main thread and answers on Android threads.</summary>
public interface IToBid
{
    void SetCustomGroup(IReadOnlyDictionary<string, string> group);

    void Init(string appId);

    void RegisterBiddingInfoCallback();

    IFullScreenAd<IRewardVideoAdListener> CreateRewardVideo(string placementId);

    IFullScreenAd<IInterstitialAdListener> CreateInterstitial(string placementId);

    IBannerAd CreateBanner(string placementId);
}

/// <summary>The ad of one ad unit, which is loaded and shown again and again.</summary>
public interface IAd
{
    string PlacementId { get; }

    bool IsReady { get; }

    /// <summary>Describes the impression that was shown last.</summary>
    AdInfo Info { get; }

    void Load();
}

/// <summary>An ad that covers the game until it ends or is closed.</summary>
public interface IFullScreenAd<in TListener> : IAd where TListener : IAdListener
{
    void SetListener(TListener listener);

    void Show();
}

/// <summary>A strip of advertising over the game.</summary>
public interface IBannerAd : IAd, IDisposable
{
    bool IsDisposed { get; }

    void SetListener(IBannerAdListener listener);

    /// <summary>In pixels, from the screen's top left corner.</summary>
    void Show(int x, int y, int width, int height);

    void Hide();
}

/// <summary>The networks that the mediation can draw on.</summary>
public enum AdNetwork
{
    Local = 1,
}

/// <summary>What is known of one impression.</summary>
/// <param name="eCPM">In hundredths of the currency.</param>
/// <param name="jsonString">The network's whole record.</param>
public sealed record AdInfo(int eCPM, AdNetwork networkId, string networkName, string jsonString, string loadId);

/// <summary>The network's receipt for a watched video.</summary>
public sealed record RewardInfo(bool IsReward, string TransId, string UserId);
