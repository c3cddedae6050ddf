/*
 * Logs a banner's callbacks and disposes the banner on close, which makes ToBidAdsHelper create a
 * new one at its next fetch.
 */
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>Disposes a banner that the player has closed.</summary>
public sealed class BannerAdListener() : AdListener(AdRevenue.Banner), IBannerAdListener
{
    public override void OnAdClose(IAd ad)
    {
        Note(ad);
        (ad as IBannerAd)?.Dispose();
    }

    public void OnAdAutoRefreshed(IAd ad) => Note(ad);

    public void OnAdAutoRefreshFail(IAd ad, string error) => NoteError(ad, error);
}
