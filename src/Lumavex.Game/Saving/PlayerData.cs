namespace Lumavex.Game;

/// <summary>All of the player's progress. The fields' names and order are the format of the saved text.</summary>
public sealed class PlayerData
{
    public const int LevelCount = 60;

    /// <summary>The highest level reached.</summary>
    public int LastLevel = 1;

    public LifeData lifeData = new();

    /// <summary>Consecutive days on which the game was started.</summary>
    public int SigninDays = 1;

    /// <summary>See <see cref="TimeText"/>.</summary>
    public string LasSiginTime = "";

    /// <summary>Videos watched toward unlocking the endless mode.</summary>
    public int EndlessAdCount;
}

/// <summary>The stamina and hearts of a <see cref="PlayerData"/>.</summary>
public sealed class LifeData
{
    public const int DailyStamina = 10;
    public const int FullHearts = 4;

    public int Stamina = DailyStamina;

    /// <summary>The hearts of each level, level 1 first.</summary>
    public List<int> Lifes = [.. Enumerable.Repeat(FullHearts, PlayerData.LevelCount)];

    /// <summary>Restarts left for a level that has no hearts.</summary>
    public int RestartCount;

    /// <summary>How many more times today the gift at 5 stamina is offered.</summary>
    public int Stamina5TipsCount = 1;
}
