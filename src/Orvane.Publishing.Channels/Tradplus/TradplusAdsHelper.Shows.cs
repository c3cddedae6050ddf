using static Orvane.Publishing.Runtime.TradplusSDK.TradplusEvents;

namespace Orvane.Publishing.Runtime.TradplusSDK;

public sealed partial class TradplusAdsHelper
{
    // The plugin's events do not say which show they are about, so only the latest show of a kind may listen.
    private readonly Subscriptions _rewardedShow = new();
    private readonly Subscriptions _rewardedImpression = new();
    private readonly Subscriptions _interstitialShow = new();

    /// <summary>Runs the action if the reward comes before the video closes.</summary>
    public void HandleRewardedAdsShow(Action? finishAc, bool isCallBackMainThread, string sceneKey)
    {
        if (Unit(AdKind.Rewarded, sceneKey) is not { } id)
            return;
        if (CanShow(AdKind.Rewarded, id))
        {
            ListenForReward(finishAc, isCallBackMainThread);
            ListenForImpression(sceneKey);
            Plugin.Show(AdKind.Rewarded, id, sceneKey);
        }
        HandleRewardedAdsFetch(sceneKey);
    }

    /// <summary>Runs the action when the interstitial is over, or at once when there is none to show.</summary>
    public void HandleInterstitialAdsShow(string sceneKey, Action? onComplete, bool isCallBackMainThread)
    {
        if (Unit(AdKind.Interstitial, sceneKey) is { } id)
        {
            Plugin.EnterScenario(AdKind.Interstitial, id, sceneKey);
            var canShow = CanShow(AdKind.Interstitial, id);
            if (canShow)
            {
                ListenForEnd(onComplete, isCallBackMainThread);
                Plugin.Show(AdKind.Interstitial, id, "sceneId");
            }
            HandleInterstitialAdsFetch(sceneKey);
            if (canShow)
                return;
        }
        InvokeCallBack(onComplete, isCallBackMainThread);
    }

    public void InvokeCallBack(Action? action, bool isCallBackMainThread) =>
        ShowCallback.Deliver(action, isCallBackMainThread);

    private static bool CanShow(AdKind kind, string id)
    {
        var isReady = Plugin.IsReady(kind, id);
        Log.Info(isReady ? "ready and show" : "not ready");
        return isReady;
    }

    private void ListenForReward(Action? finishAc, bool isCallBackMainThread) => _rewardedShow.Clear()
        .Add(RewardedReward, (adUnit, adInfo) =>
        {
            _rewardedShow.Clear();
            InvokeCallBack(finishAc, isCallBackMainThread);
            OnReward(adUnit, adInfo);
        })
        .Add(RewardedClosed, (_, _) => _rewardedShow.Clear())
        .Add(RewardedShowFailed, (_, _, _) => _rewardedShow.Clear());

    /// <summary>
    /// This outlasts the close, since an impression that is reported late has still earned its money.
    /// </summary>
    private void ListenForImpression(string sceneKey) => _rewardedImpression.Clear()
        .Add(RewardedImpression, (_, adInfo) =>
        {
            _rewardedImpression.Clear();
            if (PublishSettings.GravityToken == "")
                return;
            Log.Info($"[Pub_Gravity_AdInfo] {LogJson.Of(adInfo)}");
            ReportRevenue(AdRevenue.Reward, adInfo, sceneKey);
        });

    private void ListenForEnd(Action? onComplete, bool isCallBackMainThread)
    {
        _interstitialShow.Clear();
        if (onComplete is null)
            return;
        _interstitialShow
            .Add(InterstitialClosed, (_, _) => Complete())
            .Add(InterstitialShowFailed, (_, _, _) =>
            {
                Log.Info("OnInterstitialShowFailed");
                Complete();
            });

        void Complete()
        {
            _interstitialShow.Clear();
            InvokeCallBack(onComplete, isCallBackMainThread);
        }
    }
}
