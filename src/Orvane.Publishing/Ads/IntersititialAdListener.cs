using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>Runs an action when an interstitial is closed or fails to play.</summary>
public sealed class IntersititialAdListener(Action? completeAction, bool isCallBackMainThread)
    : AdListener(AdRevenue.Interstitial), IInterstitialAdListener
{
    public override void OnAdClose(IAd ad)
    {
        Note(ad);
        ToBidAdsHelper.InvokeCallBack(completeAction, isCallBackMainThread);
    }

    public void OnAdCloseOtherVC(IAd ad) => Note(ad);

    public void OnVideoEnd(IAd ad) => Note(ad);

    public void OnSkippedVideo(IAd ad) => Note(ad);

    public void OnVideoError(IAd ad, string error)
    {
        NoteError(ad, error);
        ToBidAdsHelper.InvokeCallBack(completeAction, isCallBackMainThread);
    }
}
