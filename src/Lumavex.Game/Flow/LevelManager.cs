/*
 * Passes a level's events on to LifeManager, except in the tips-only edition, where the economy
 * calls do nothing. Passing takes two steps: PassLevel only raises OnPass, and LevelSession's
 * listener then calls OnNextLevel and records the progress.
 */
namespace Lumavex.Game;

/// <summary>What a level's launch, death, restart and pass do to the economy and to the player's progress.</summary>
public sealed class LevelManager : Component
{
    public WiredEvent OnPass { get; } = new();

    private static bool HasEconomy => !PublishManager.instance.IsOnlyTipsAd;

    public void PassLevel() => OnPass.Invoke();

    public void SaveLastLevelIndex() => DataManager.SetLastLevel(GameHelper.GetCurrentLevelIdx(), false);

    public int GetLastLevelIndex() => DataManager.GetLastLevel();

    public bool GetCurIsMainChapter() => GameHelper.GetCurIsMainChapter();

    /// <summary>
    /// Runs on launch and spends one stamina, but only in a numbered level: any other scene name
    /// yields -1.
    /// </summary>
    public void OnStaminaEvent()
    {
        if (HasEconomy && GetCurIsMainChapter())
            LifeManager.instance.Stamina--;
    }

    public void OnNextLevel()
    {
        if (HasEconomy)
            LifeManager.instance.OnNextLevel();
    }

    public void OnLevelReStart()
    {
        if (HasEconomy)
            LifeManager.instance.OnLevelReStart();
    }

    public void OnPlayerDied()
    {
        if (HasEconomy)
            LifeManager.instance.OnPlayerDied();
    }
}
