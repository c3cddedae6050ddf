using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>Runs an action once, when an interstitial is closed or fails to play, whichever comes first.</summary>
public sealed class IntersititialAdListener(Action? completeAction, bool isCallBackMainThread)
    : AdListener(AdRevenue.Interstitial), IInterstitialAdListener
{
    // A video that fails is often closed afterwards, and the network may call from more than one thread.
    private Action? _incomplete = completeAction;

    public override void OnAdClose(IAd ad)
    {
        Note(ad);
        Complete();
    }

    public void OnAdCloseOtherVC(IAd ad) => Note(ad);

    public void OnVideoEnd(IAd ad) => Note(ad);

    public void OnSkippedVideo(IAd ad) => Note(ad);

    public void OnVideoError(IAd ad, string error)
    {
        NoteError(ad, error);
        Complete();
    }

    private void Complete() =>
        ToBidAdsHelper.InvokeCallBack(Interlocked.Exchange(ref _incomplete, null), isCallBackMainThread);
}
