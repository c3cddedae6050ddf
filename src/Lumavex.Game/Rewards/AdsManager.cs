using Lumavex.Engine.UI;

namespace Lumavex.Game;

/// <summary>Rewards to wire a popup's buttons to; each closes the popup that it is given.</summary>
public sealed class AdsManager : Component
{
    public void GetFreeStamina(SceneObject uiObj) => Grant(Reward.GiveStamina, uiObj);

    public void GetMoreStamina(SceneObject uiObj) => TriggerVedio(() => Grant(Reward.GiveStamina, uiObj));

    public void ReviveAndStamina(SceneObject uiObj) => TriggerVedio(() => Grant(Reward.GiveRevive, uiObj));

    public void GetHint(SceneObject uiObj) => TriggerVedio(() => Grant(Reward.GiveHints, uiObj));

    public void TriggerVedio(Action? onSucceed) => PublishManager.instance.VedioAds(onSucceed);

    /// <summary>A reward that arrives after its popup's scene has gone is still given.</summary>
    internal static void Grant(Action reward, SceneObject popup)
    {
        reward();
        if (popup.IsAlive())
            popup.Require<AnimatedPanel>().Hide();
    }
}
