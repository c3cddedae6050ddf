/*
 * Logs the plugin's events and turns ad impressions into revenue reports. EnableTradplus
 * subscribes the handlers as one group, and DestroyTradplus drops that group again. The handlers
 * for rewarded videos format their data with a Tail overload and write it through Note, which adds
 * the name of the calling handler. Impressions of interstitials and banners go on to
 * ReportRevenue, while OnImpression only logs, because ListenForImpression reports the revenue of
 * a rewarded show together with its scene key.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using static Orvane.Publishing.Runtime.TradplusSDK.TradplusEvents;

namespace Orvane.Publishing.Runtime.TradplusSDK;

public sealed partial class TradplusAdsHelper
{
    /// <summary>
    /// Kept apart from the groups for the start, the banner and the shows, so that clearing the
    /// logging handlers leaves those subscribed.
    /// </summary>
    private readonly Subscriptions _reports = new();
    /// <summary>
    /// The outcome of the latest rewarded load. OnlLoaded and OnLoadFailed set it and put it at the
    /// head of their own log line.
    /// </summary>
    private string infoStr = "";

    /// <summary>Starts logging the plugin's events, and reporting the revenue of interstitials and banners.</summary>
    public void EnableTradplus() => _reports.Clear()
        .Add(InterstitialImpression, OnInterstitialImpression)
        .Add(BannerImpression, OnBannerImpression)
        .Add(RewardedLoaded, OnlLoaded)
        .Add(RewardedLoadFailed, OnLoadFailed)
        .Add(RewardedImpression, OnImpression)
        .Add(RewardedClicked, OnClicked)
        .Add(RewardedOneLayerLoadFailed, OnOneLayerLoadFailed)
        .Add(RewardedStartLoad, OnStartLoad)
        .Add(RewardedBiddingStart, OnBiddingStart)
        .Add(RewardedBiddingEnd, OnBiddingEnd)
        .Add(RewardedOneLayerStartLoad, OnOneLayerStartLoad)
        .Add(RewardedOneLayerLoaded, OnOneLayerLoaded)
        .Add(RewardedVideoPlayStart, OnVideoPlayStart)
        .Add(RewardedVideoPlayEnd, OnVideoPlayEnd)
        .Add(RewardedAllLoaded, OnAllLoaded)
        .Add(PlayAgainImpression, OnPlayAgainImpression)
        .Add(PlayAgainReward, OnPlayAgainReward)
        .Add(PlayAgainClicked, OnPlayAgainClicked)
        .Add(PlayAgainVideoPlayStart, OnPlayAgainVideoPlayStart)
        .Add(PlayAgainVideoPlayEnd, OnPlayAgainVideoPlayEnd)
        .Add(DownloadStart, OnDownloadStart)
        .Add(DownloadUpdate, OnDownloadUpdate)
        .Add(DownloadFinish, OnDownloadFinish)
        .Add(DownloadFailed, OnDownloadFailed)
        .Add(DownloadPause, OnDownloadPause)
        .Add(Installed, OnInstallled);

    /// <summary>
    /// Stops the logging and the revenue reports of interstitials and banners. The ads stay loaded,
    /// and a running show keeps its own listeners for the reward and the close.
    /// </summary>
    public void DestroyTradplus() => _reports.Clear();

    /// <summary>
    /// Writes its own line instead of calling Note, whose text labels each line as a rewarded
    /// video.
    /// </summary>
    public void OnInterstitialImpression(string adUnit, AdInfo adInfo)
    {
        Log.Warning($"Interstitial OnImpression ------ adunit:{adUnit}{Tail(adInfo)}");
        ReportRevenue(AdRevenue.Interstitial, adInfo);
    }

    public void OnBannerImpression(string adUnit, AdInfo adInfo)
    {
        Log.Warning($"Banner OnImpression ------ adunit:{adUnit}{Tail(adInfo)}");
        ReportRevenue(AdRevenue.Banner, adInfo);
    }

    public void OnlLoaded(string adUnit, AdInfo adInfo)
    {
        infoStr = "加载成功";
        Note(adUnit, Tail(adInfo), infoStr);
        Log.Info("Umeng loaded");
    }

    /// <summary>
    /// The map describes the error here and not the ad, so it is logged under "error" instead of
    /// going through Tail.
    /// </summary>
    public void OnLoadFailed(string adUnit, AdInfo error)
    {
        infoStr = "加载失败";
        Note(adUnit, $"; error: {LogJson.Of(error)}", infoStr);
    }

    /// <summary>
    /// EnableTradplus does not subscribe this one. ListenForReward calls it after it has handed the
    /// reward to the game's callback.
    /// </summary>
    public void OnReward(string adUnit, AdInfo adInfo)
    {
        Note(adUnit, Tail(adInfo));
        Log.Info("Umeng rewarded");
    }

    public void OnAllLoaded(string adUnit, bool isSuccess) => Note(adUnit, $"; isSuccess: {isSuccess}");

    public void OnImpression(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnClicked(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnClosed(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnStartLoad(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnBiddingStart(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnOneLayerStartLoad(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnOneLayerLoaded(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnVideoPlayStart(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnVideoPlayEnd(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnPlayAgainImpression(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnPlayAgainReward(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnPlayAgainClicked(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnPlayAgainVideoPlayStart(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));
    public void OnPlayAgainVideoPlayEnd(string adUnit, AdInfo adInfo) => Note(adUnit, Tail(adInfo));

    public void OnShowFailed(string adUnit, AdInfo adInfo, AdInfo? error) => Note(adUnit, Tail(adInfo, error));
    public void OnBiddingEnd(string adUnit, AdInfo adInfo, AdInfo? error) => Note(adUnit, Tail(adInfo, error));
    public void OnOneLayerLoadFailed(string adUnit, AdInfo adInfo, AdInfo? error) => Note(adUnit, Tail(adInfo, error));

    public void OnDownloadStart(string adUnit, AppDownload download) => Note(adUnit, Tail(download));
    public void OnDownloadPause(string adUnit, AppDownload download) => Note(adUnit, Tail(download));
    public void OnDownloadFinish(string adUnit, AppDownload download) => Note(adUnit, Tail(download));
    public void OnDownloadFailed(string adUnit, AppDownload download) => Note(adUnit, Tail(download));
    public void OnInstallled(string adUnit, AppDownload download) => Note(adUnit, Tail(download));

    public void OnDownloadUpdate(string adUnit, AppDownload download, int progress) =>
        Note(adUnit, $"{Tail(download)}; progress:{progress}");

    /// <summary>
    /// The compiler fills in handler with the name of the calling method, so renaming a handler
    /// changes its log line. A click on unit "u1" gives "RewardVideoUI OnClicked ------ adunit:u1;
    /// adInfo: ...". The head is joined on without a space.
    /// </summary>
    private static void Note(string adUnit, string tail, string head = "", [CallerMemberName] string handler = "") =>
        Log.Warning($"{head}RewardVideoUI {handler} ------ adunit:{adUnit}{tail}");

    private static string Tail(AdInfo adInfo) => $"; adInfo: {LogJson.Of(adInfo)}";

    private static string Tail(AdInfo adInfo, AdInfo? error) => $"{Tail(adInfo)}; error: {LogJson.Of(error)}";

    private static string Tail(AppDownload download) =>
        $"; totalBytes: {download.TotalBytes}; currBytes: {download.CurrentBytes}"
        + $"; fileName: {download.FileName}; appName: {download.AppName}";

    /// <summary>A value that is missing or unreadable is reported as the empty text or 0.</summary>
    private static void ReportRevenue(AdRevenue revenue, AdInfo adInfo, string? scene = null)
    {
        // A missing key gives null, which becomes the empty text. The invariant culture writes a
        // boxed 12.5 as "12.5" on a device of any language, which is the form that the parse below
        // expects.
        string Text(string key) => Convert.ToString(adInfo.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

        // Text such as "abc", "12,5" or "" fails to parse and counts as 0. "NaN" and "Infinity" do
        // parse, so the second test is what keeps them out of the report.
        if (!float.TryParse(Text("ecpmcny"), NumberStyles.Float, CultureInfo.InvariantCulture, out var ecpm)
            || !float.IsFinite(ecpm))
        {
            ecpm = 0;
        }
        // The scene is null for interstitials and banners; only a rewarded show passes its key.
        revenue.Report(ecpm, Text("adUnitId"), Text("adSourceId"), Text("adSourceName"), scene);
    }
}
