namespace Lumavex.Game;

public enum LevelStatus
{
    Locked,
    Current,
    Passed,
}

/// <summary>The player's way through the numbered levels.</summary>
public static class Campaign
{
    // The record names only the newest level, which cannot tell reaching the last one from passing it.
    private const string CompletedKey = "CampaignCompleted";

    public static LevelStatus StatusOf(int level) => (level - DataManager.GetLastLevel()) switch
    {
        > 0 => LevelStatus.Locked,
        0 when level < PlayerData.LevelCount || Preferences.GetInt(CompletedKey) == 0 => LevelStatus.Current,
        _ => LevelStatus.Passed,
    };

    /// <summary>Stores a pass by opening the level after it.</summary>
    public static void RecordPass(int level)
    {
        if (level < PlayerData.LevelCount)
            DataManager.SetLastLevel(level + 1, false);
        else
            Preferences.SetInt(CompletedKey, 1);
    }

    /// <summary>Whether the player has the stamina and the hearts for a launch in that level.</summary>
    public static bool CanAffordLaunch(int level) =>
        PublishManager.instance.IsOnlyTipsAd
        || (LifeManager.instance.Stamina > 0 && LifeManager.instance.GetLevelLife(level) > 0);
}
