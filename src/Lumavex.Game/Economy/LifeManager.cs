using TarnCore;

namespace Lumavex.Game;

/// <summary>Keeps stamina, each level's hearts and the restart allowance, announcing and saving every change.</summary>
/// <remarks>It works on the loaded record's own life data, so it must not be used before the load has ended.</remarks>
public sealed class LifeManager : SingletonBehaviour<LifeManager>
{
    public const int RestartAllowance = 2;
    public const int StaminaForNewLevel = 3;

    private const int StaminaOfGift = 5;
    private const int HeartsOutsideLevels = 3;
    private const string FirstStamina5Key = "IsFristStaminaEqule5";

    [NotStored]
    public LifeData data = null!;

    public int Stamina
    {
        get => data.Stamina;
        set
        {
            data.Stamina = Math.Max(0, value);
            WEventSystem.Trigger(GameEvents.StaminaChanged, bag => bag.SetInt(GameEvents.Stamina, data.Stamina));
            Save();
        }
    }

    public int RestartCount
    {
        get => data.RestartCount;
        set
        {
            data.RestartCount = Math.Max(0, value);
            Save();
        }
    }

    public void SetStamina(int value) => Stamina = value;

    public int GetLevelLife(int idx) => GameHelper.IsLevel(idx) ? data.Lifes[idx - 1] : HeartsOutsideLevels;

    public void AddLevelLife(int idx, int value)
    {
        if (!GameHelper.IsLevel(idx))
            return;
        var hearts = data.Lifes[idx - 1] = Math.Max(0, data.Lifes[idx - 1] + value);
        WEventSystem.Trigger(GameEvents.LevelHeardChanged, bag => bag.SetInt(GameEvents.Heart, hearts));
        Save();
    }

    /// <summary>Refills the hearts of every level after <paramref name="startIdx"/>.</summary>
    public void SetBackLifes(int startIdx)
    {
        if (startIdx <= 0)
            return;
        for (var i = startIdx; i < data.Lifes.Count; i++)
            data.Lifes[i] = LifeData.FullHearts;
        Save();
    }

    /// <summary>Rewards a pass of the newest level, so it must come before the next level is opened.</summary>
    public void OnNextLevel()
    {
        if (DataManager.GetLastLevel() != GameHelper.GetCurrentLevelIdx())
            return;
        Stamina += StaminaForNewLevel;
        Save();
        RestartCount = RestartAllowance;
    }

    public void OnLevelReStart() => StartRoutine(LevelRestartPost());

    public void OnPlayerDied() => AddLevelLife(GameHelper.GetCurrentLevelIdx(), -1);

    /// <summary>Raises the most pressing tip, a frame later so that a level just loaded is listening.</summary>
    public IEnumerator<Wait> LevelRestartPost()
    {
        yield return Wait.NextFrame;
        var level = GameHelper.GetCurrentLevelIdx();
        if (!GameHelper.IsLevel(level))
            yield break;

        if (GetLevelLife(level) <= 0)
        {
            WEventSystem.Trigger(GameEvents.ShowLife0Tips);
        }
        else if (Stamina == StaminaOfGift && IsNeedTipsWithStamina5())
        {
            WEventSystem.Trigger(GameEvents.ShowStamina5Tips);
            data.Stamina5TipsCount--;
        }
        else if (Stamina == 0)
        {
            WEventSystem.Trigger(GameEvents.ShowStamina0Tips);
        }
    }

    public bool IsNeedTipsWithStamina5() => data.Stamina5TipsCount > 0;

    /// <summary>True only the first time that it is asked on this device.</summary>
    public bool IsFristStaminaEqule5()
    {
        if (Preferences.GetInt(FirstStamina5Key) != 0)
            return false;
        Preferences.SetInt(FirstStamina5Key, 1);
        return true;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        data = DataManager.playerData?.lifeData
            ?? throw new InvalidOperationException("Stamina and hearts were used before the record was loaded.");
    }

    private void Save() => DataManager.SaveLifeData(data);
}
