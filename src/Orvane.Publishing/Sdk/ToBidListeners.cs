namespace Orvane.Publishing.Sdk;

/// <summary>What every kind of ad reports, on an Android thread.</summary>
public interface IAdListener
{
    void OnAdError(IAd ad, string error);

    void OnAdLoad(IAd ad);

    void OnAdShow(IAd ad);

    void OnAdClick(IAd ad);

    void OnAdClose(IAd ad);
}

/// <summary>What an ad that may play a video reports besides.</summary>
public interface IVideoAdListener : IAdListener
{
    void OnVideoEnd(IAd ad);

    void OnSkippedVideo(IAd ad);

    void OnVideoError(IAd ad, string error);
}

/// <summary>Hears of a rewarded video.</summary>
public interface IRewardVideoAdListener : IVideoAdListener
{
    void OnAdReward(IAd ad, RewardInfo info);
}

/// <summary>Hears of an interstitial.</summary>
public interface IInterstitialAdListener : IVideoAdListener
{
    /// <summary>A page that the ad had opened was closed.</summary>
    void OnAdCloseOtherVC(IAd ad);
}

/// <summary>Hears of a banner.</summary>
public interface IBannerAdListener : IAdListener
{
    void OnAdAutoRefreshed(IAd ad);

    void OnAdAutoRefreshFail(IAd ad, string error);
}
