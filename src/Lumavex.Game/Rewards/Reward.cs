/*
 * Pays out through the LifeManager and HintPointManager singletons, as the action that AdsManager
 * runs before hiding a popup.
 */
namespace Lumavex.Game;

/// <summary>What the offers in a level give.</summary>
public static class Reward
{
    public const int Stamina = 10;
    public const int ReviveHearts = 4;
    public const int ReviveStamina = 4;

    public static void GiveStamina() => LifeManager.instance.Stamina += Stamina;

    public static void GiveRevive()
    {
        // The level is read at payout, so a late reward goes to whichever scene is active then.
        LifeManager.instance.AddLevelLife(GameHelper.GetCurrentLevelIdx(), ReviveHearts);
        LifeManager.instance.Stamina += ReviveStamina;
    }

    public static void GiveHints() => HintPointManager.instance.ShowAllHints();
}
