namespace Lumavex.Game;

/// <summary>Loads the settings and the player's record, then lets the boot scene go on.</summary>
public sealed class Loading : Component
{
    public WiredEvent OnLoaded { get; } = new();

    protected override void BeforeFirstFrame() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        SettingManager.Initialize();
        DataManager.LoadData();
        while (!DataManager.Loaded)
            yield return Wait.NextFrame;
        OnLoaded.Invoke();
    }
}
