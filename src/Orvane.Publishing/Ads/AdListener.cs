/*
 * Gives the mediation's ad listeners a shared base that logs their callbacks and reports revenue
 * when an ad is shown. Derived listeners pass in the AdRevenue of their kind. An override of
 * OnAdShow or OnAdClose replaces the base behaviour, so it has to call Note itself and, for a
 * show, ReportRevenue.
 */
using System.Runtime.CompilerServices;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>What the listeners of all ad kinds do: log each callback and report each impression's revenue.</summary>
public abstract class AdListener(AdRevenue revenue) : IAdListener
{
    public void OnAdError(IAd ad, string error) => NoteError(ad, error);

    public void OnAdLoad(IAd ad) => Note(ad);

    public virtual void OnAdShow(IAd ad)
    {
        Note(ad);
        Log.Info($"SigmobEnginePlugin -- getAdInfo  ---- {ad.Info.jsonString}");
        ReportRevenue(ad);
    }

    public void OnAdClick(IAd ad) => Note(ad);

    public virtual void OnAdClose(IAd ad) => Note(ad);

    /// <summary>
    /// The compiler fills in callback with the calling method's name, so a call from OnAdClick is
    /// logged as OnAdClick.
    /// </summary>
    protected static void Note(IAd ad, string detail = "", [CallerMemberName] string callback = "") =>
        Log.Info($"SigmobEnginePlugin -- {callback}  ---- {ad.PlacementId}{detail}");

    protected static void NoteError(IAd ad, string error, [CallerMemberName] string callback = "") =>
        Log.Warning($"SigmobEnginePlugin -- {callback}  ---- {ad.PlacementId}, error -- {error}");

    protected void ReportRevenue(IAd ad)
    {
        var info = ad.Info;
        // An eCPM of 1250 is reported as 12.5, and the double divisor keeps the fraction.
        revenue.Report(info.eCPM / 100.0, ad.PlacementId, info.networkId.ToString(), info.networkName);
    }
}
