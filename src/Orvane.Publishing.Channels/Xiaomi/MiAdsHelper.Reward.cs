/*
 * Keeps a rewarded video loaded for the Xiaomi helper and runs the caller's action when it pays
 * out. The load listener puts the ad in _rewardVideoAd, and an error or an answer without an ad
 * schedules another request. ShowRewardAd binds the action to a single show, then lets the shared
 * Show display the ad and request the next.
 */
using Orvane.Publishing.Xiaomi.DataModel;
using Orvane.Publishing.Xiaomi.Listener;

namespace Orvane.Publishing.Xiaomi;

public sealed partial class MiAdsHelper
{
    private RewardVideoAdListener? _rewardVideoAdListener;
    private MMRewardVideoAd? _rewardVideoAd;
    private RewardVideoAdInteractionListener? _rewardVideoAdInteractionListener;

    public void RequestRewardAds(string? sceneKey)
    {
        if (Units.Reward(sceneKey) is not { } id)
            return;
        Log.Info($"{Tag} the reward id:{id}");
        var listener = _rewardVideoAdListener = new RewardVideoAdListener();
        listener.OnRewardVideoAdLoaded += OnRewardVideoAdLoaded;
        listener.OnRewardVideoAdLoadError += OnRewardVideoAdLoadError;
        Load(MiAdRequests.Reward(), new MMAdRewardVideo(id), listener);
    }

    public bool IsRewardedAdsReady() => _rewardVideoAd is not null;

    /// <summary>Runs the action when the SDK reports a reward, whether or not it calls that reward valid.</summary>
    public void ShowRewardAd(Action? finishAc, bool isCallBackMainThread)
    {
        // Made anew for each show, so that a reward is matched with the action given for that
        // show. If no ad is held, Show only schedules a load and the action does not run.
        var callback = new ShowCallback(finishAc, isCallBackMainThread);
        _rewardVideoAdInteractionListener = new RewardVideoAdInteractionListener();
        _rewardVideoAdInteractionListener.OnAdReward += (ad, reward) =>
        {
            // TryDeliver decides whether this report counts; when it returns false, the reward is
            // not logged either.
            if (!callback.TryDeliver())
                return;
            Log.Warning($"RewardVideoUI OnReward ------ mmRewardVideoAd:{LogJson.Of(ad?.ToString())}"
                + $"; mmAdReward: {LogJson.Of(reward)}");
        };
        Show(_rewardVideoAd, _rewardVideoAdInteractionListener, RequestRewardAds);
    }

    private void OnRewardVideoAdLoaded(MMRewardVideoAd? ad)
    {
        Log.Info(ad is null ? $"{Tag} no reward ad loaded" : $"{Tag} reward ad loaded");
        // An answer without an ad empties the field too, so IsRewardedAdsReady turns false until a
        // later load succeeds.
        Hold(ref _rewardVideoAd, ad);
        if (ad is null)
            DelayRequestRewardAds();
        _rewardVideoAdListener?.OnRewardVideoAdLoaded -= OnRewardVideoAdLoaded;
    }

    /// <summary>
    /// Unlike an answer without an ad, an error does not touch the field, so a video loaded earlier
    /// stays available.
    /// </summary>
    private void OnRewardVideoAdLoadError(MMAdError? error)
    {
        LogLoadError(error);
        _rewardVideoAdListener?.OnRewardVideoAdLoadError -= OnRewardVideoAdLoadError;
        DelayRequestRewardAds();
    }

    private void DelayRequestRewardAds() => AdReload.Later(RequestRewardAds, DefaultScene);
}
