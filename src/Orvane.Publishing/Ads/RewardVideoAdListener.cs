/*
 * Logs a rewarded video's callbacks and passes a reward or a skip to the caller's actions through
 * ToBidAdsHelper.InvokeCallBack, which picks the thread. It neither judges a reward nor limits how
 * often an action runs; the check that ToBidAdsHelper passes as the reward action does that. A
 * playback error is only logged and runs neither action.
 */
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Runtime.ToBidSDK;

/// <summary>Runs one action when a rewarded video pays out and another when it is skipped.</summary>
public sealed class RewardVideoAdListener(Action? rewardAction, bool isCallBackMainThread, Action? cancelAction)
    : AdListener(AdRevenue.Reward), IRewardVideoAdListener
{
    public override void OnAdShow(IAd ad)
    {
        Note(ad);
        ReportRevenue(ad);
        Log.Info($"SigmobEnginePlugin -- getAdInfo  ---- {ad.Info.jsonString} | loadId {ad.Info.loadId}");
    }

    public void OnAdReward(IAd ad, RewardInfo info)
    {
        Note(ad, $" IsReward ----- {info.IsReward} TransId ----- {info.TransId} UserId ----- {info.UserId}");
        ToBidAdsHelper.InvokeCallBack(rewardAction, isCallBackMainThread);
    }

    public void OnVideoEnd(IAd ad) => Note(ad);

    public void OnSkippedVideo(IAd ad)
    {
        Note(ad);
        ToBidAdsHelper.InvokeCallBack(cancelAction, isCallBackMainThread);
    }

    public void OnVideoError(IAd ad, string error) => NoteError(ad, error);
}
