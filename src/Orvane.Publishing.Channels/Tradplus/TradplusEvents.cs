namespace Orvane.Publishing.Runtime.TradplusSDK;

/// <summary>Stands for one event of the plugin, and fixes the type of its handlers.</summary>
public sealed class TradplusEvent<THandler> where THandler : Delegate;

/// <summary>The plugin's events. Those about playing again and about downloads belong to rewarded videos.</summary>
public static class TradplusEvents
{
    public static readonly TradplusEvent<Action<bool>> InitFinished = new();

    public static readonly TradplusEvent<AdHandler> RewardedLoaded = new();
    public static readonly TradplusEvent<AdHandler> RewardedLoadFailed = new();
    public static readonly TradplusEvent<AdHandler> RewardedImpression = new();
    public static readonly TradplusEvent<AdHandler> RewardedClicked = new();
    public static readonly TradplusEvent<AdHandler> RewardedClosed = new();
    public static readonly TradplusEvent<AdHandler> RewardedReward = new();
    public static readonly TradplusEvent<AdErrorHandler> RewardedShowFailed = new();
    public static readonly TradplusEvent<AdHandler> RewardedVideoPlayStart = new();
    public static readonly TradplusEvent<AdHandler> RewardedVideoPlayEnd = new();

    public static readonly TradplusEvent<AdHandler> RewardedStartLoad = new();
    public static readonly TradplusEvent<AdHandler> RewardedBiddingStart = new();
    public static readonly TradplusEvent<AdErrorHandler> RewardedBiddingEnd = new();
    public static readonly TradplusEvent<AdHandler> RewardedOneLayerStartLoad = new();
    public static readonly TradplusEvent<AdHandler> RewardedOneLayerLoaded = new();
    public static readonly TradplusEvent<AdErrorHandler> RewardedOneLayerLoadFailed = new();
    public static readonly TradplusEvent<Action<string, bool>> RewardedAllLoaded = new();

    public static readonly TradplusEvent<AdHandler> PlayAgainImpression = new();
    public static readonly TradplusEvent<AdHandler> PlayAgainReward = new();
    public static readonly TradplusEvent<AdHandler> PlayAgainClicked = new();
    public static readonly TradplusEvent<AdHandler> PlayAgainVideoPlayStart = new();
    public static readonly TradplusEvent<AdHandler> PlayAgainVideoPlayEnd = new();

    public static readonly TradplusEvent<DownloadHandler> DownloadStart = new();
    public static readonly TradplusEvent<DownloadProgressHandler> DownloadUpdate = new();
    public static readonly TradplusEvent<DownloadHandler> DownloadPause = new();
    public static readonly TradplusEvent<DownloadHandler> DownloadFinish = new();
    public static readonly TradplusEvent<DownloadHandler> DownloadFailed = new();
    public static readonly TradplusEvent<DownloadHandler> Installed = new();

    public static readonly TradplusEvent<AdHandler> InterstitialImpression = new();
    public static readonly TradplusEvent<AdHandler> InterstitialClosed = new();
    public static readonly TradplusEvent<AdErrorHandler> InterstitialShowFailed = new();

    public static readonly TradplusEvent<AdHandler> BannerLoaded = new();
    public static readonly TradplusEvent<AdHandler> BannerImpression = new();
    public static readonly TradplusEvent<AdHandler> BannerClosed = new();
}

/// <summary>Told about an ad unit. After a failed load the map describes the error.</summary>
public delegate void AdHandler(string adUnit, AdInfo adInfo);

/// <summary>Told about an ad unit and what went wrong with it.</summary>
public delegate void AdErrorHandler(string adUnit, AdInfo adInfo, AdInfo? error);

/// <summary>Told about the download of an advertised app.</summary>
public delegate void DownloadHandler(string adUnit, AppDownload download);

/// <summary>Told how far the download of an advertised app has come.</summary>
public delegate void DownloadProgressHandler(string adUnit, AppDownload download, int progress);

/// <summary>The download of an advertised app.</summary>
public readonly record struct AppDownload(long TotalBytes, long CurrentBytes, string? FileName, string? AppName);
