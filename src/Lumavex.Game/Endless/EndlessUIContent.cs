using Lumavex.Engine.Feedbacks;
using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Gives the buttons at the end of an endless run their effects.</summary>
public sealed class EndlessUIContent : Component
{
    public required Button ReviveBtn;

    /// <summary>Its object carries the feedback player that starts a new run.</summary>
    public required Button RetryBtn;

    public required AnimatedPanel TipsMenu;
    public required ViewContainer MainMenu;

    protected override void WhenCreated()
    {
        ReviveBtn.Clicked.AddListener(() => PublishManager.instance.VedioAds(Revive));
        RetryBtn.Clicked.AddListener(Retry);
    }

    private void Revive()
    {
        WEventSystem.Trigger(GameEvents.EndlessAdsRevive);
        if (!this.IsAlive())
            return;
        TipsMenu.Hide();
        MainMenu.Hide();
    }

    private void Retry()
    {
        if (PublishManager.instance.IsOnlyTipsAd)
            RetryBtn.Require<FeedbackPlayer>().Play();
        else
            TipsMenu.Show();
    }
}
