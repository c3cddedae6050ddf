using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>An ad that covers the game, of which there is one at a time.</summary>
internal abstract class LocalFullScreenAd<TListener>(LocalAdNetwork network, string placementId)
    : LocalAd<TListener>(network, placementId), IFullScreenAd<TListener>
    where TListener : class, IVideoAdListener
{
    public override bool IsReady => base.IsReady && Network.Screen is not { IsRunning: true };

    public void Show()
    {
        if (BeginShow((listener, error) => listener.OnVideoError(this, error)))
            Network.Screen = Open();
    }

    protected abstract AdScreen Open();

    protected void TellClosed() => Tell(listener => listener.OnAdClose(this));
}

/// <summary>A "video" that rewards when its countdown has run out.</summary>
internal sealed class LocalRewardVideo(LocalAdNetwork network, string placementId)
    : LocalFullScreenAd<IRewardVideoAdListener>(network, placementId)
{
    protected override AdScreen Open() => AdLayouts.Video(Network.Settings.VideoSeconds, End);

    private void End(bool wasWatched)
    {
        if (wasWatched)
        {
            var reward = new RewardInfo(IsReward: true, TransId: Info.loadId, UserId: "");
            Tell(listener => listener.OnVideoEnd(this));
            Tell(listener => listener.OnAdReward(this, reward));
        }
        else
        {
            Tell(listener => listener.OnSkippedVideo(this));
        }
        TellClosed();
    }
}

/// <summary>A page that stays until the player closes it.</summary>
internal sealed class LocalInterstitial(LocalAdNetwork network, string placementId)
    : LocalFullScreenAd<IInterstitialAdListener>(network, placementId)
{
    protected override AdScreen Open() => AdLayouts.Interstitial(_ => TellClosed());
}
