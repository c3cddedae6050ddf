/*
 * Keeps a full-screen interstitial loaded for the Xiaomi helper. A request puts the ad it receives
 * in _fullScreenInterstitialAd, while a load error or an answer without an ad schedules another
 * request through AdReload. Showing hands the held ad to the shared Show, which also requests the
 * next one, or schedules a request when nothing is held.
 */
using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi;

public sealed partial class MiAdsHelper
{
    private FullScreenInterstitialAdListener? _fullScreenInterstitialAdListener;
    private MMFullScreenInterstitialAd? _fullScreenInterstitialAd;
    private FullScreenInterstitialAdInteractionListener? _fullScreenInterstitialAdInteractionListener;

    public void RequestFullScreenInterstitialAd(string? sceneKey)
    {
        // A scene key without a unit id ends the request here, and no retry is scheduled.
        if (Units.Interstitial(sceneKey) is not { } id)
            return;
        Log.Info($"{Tag} the interstitial id:{id}");
        var listener = _fullScreenInterstitialAdListener = new FullScreenInterstitialAdListener();
        listener.OnFullScreenInterstitialAdLoaded += OnFullScreenInterstitialAdLoaded;
        listener.OnFullScreenInterstitialAdLoadError += OnFullScreenInterstitialAdLoadError;
        Load(MiAdRequests.Interstitial(), new MMAdFullScreenInterstitial(id), listener);
    }

    /// <summary>
    /// Tells that an ad is held, which includes one already shown until the answer to the next load
    /// replaces it.
    /// </summary>
    public bool IsFullScreenInterstitialAdsReady() => _fullScreenInterstitialAd is not null;

    /// <param name="isCallBackMainThread">Makes no difference, as nothing is called back.</param>
    public void ShowFullScreenInterstitialAd(bool isCallBackMainThread)
    {
        var listener = _fullScreenInterstitialAdInteractionListener = new FullScreenInterstitialAdInteractionListener();
        listener.OnAdShown += LogFirstShow;
        Show(_fullScreenInterstitialAd, _fullScreenInterstitialAdInteractionListener, RequestFullScreenInterstitialAd);

        void LogFirstShow(MMFullScreenInterstitialAd? ad)
        {
            Log.Warning($"FullScreenInterstitialAd ------ mmFullScreenInterstitialAd:{LogJson.Of(ad?.ToString())}");
            // Detaches from the listener captured by this show, not from the field, which a later
            // show may have replaced by now. After this, further shown callbacks on the same
            // listener are not logged here.
            listener.OnAdShown -= LogFirstShow;
        }
    }

    private void OnFullScreenInterstitialAdLoaded(MMFullScreenInterstitialAd? ad)
    {
        Log.Info($"{Tag} {(ad is null ? "no " : "")}fullScreen interstitial ad loaded");
        // Stored before the null check, so an answer without an ad also clears the one held
        // before.
        Hold(ref _fullScreenInterstitialAd, ad);
        if (ad is null)
            DelayRequestFullScreenInterstitialAd();
        _fullScreenInterstitialAdListener?.OnFullScreenInterstitialAdLoaded -= OnFullScreenInterstitialAdLoaded;
    }

    /// <summary>
    /// Leaves an ad that is already held in its place, so it can still be shown while the retry is
    /// pending.
    /// </summary>
    private void OnFullScreenInterstitialAdLoadError(MMAdError? error)
    {
        LogLoadError(error);
        _fullScreenInterstitialAdListener?.OnFullScreenInterstitialAdLoadError -= OnFullScreenInterstitialAdLoadError;
        DelayRequestFullScreenInterstitialAd();
    }

    private void DelayRequestFullScreenInterstitialAd() =>
        AdReload.Later(RequestFullScreenInterstitialAd, DefaultScene);
}
