namespace Lumavex.Game;

/// <summary>Ties one level's flights to the economy and to the player's progress.</summary>
public sealed class LevelSession : Component
{
    public required int level;
    public required LevelFlow flow;
    public required LevelManager manager;
    public required MainUIContent popups;

    /// <summary>Raised once a pass is stored, with the stamina that it earned.</summary>
    public readonly WiredEvent<int> onPassStored = new();

    private PlayBlocker _gate = null!;
    private long _tipsAskedInFrame;

    /// <summary>What the main button does: it launches the body, or lets it out of an orbit.</summary>
    public void Act()
    {
        if (PlayBlocker.IsAnyRunning)
            return;
        if (flow.State == FlightState.Aiming)
            flow.Launch();
        else
            flow.Release();
    }

    protected override void WhenCreated()
    {
        _gate = SceneObject.Add<PlayBlocker>();
        flow.onReady.Wire(BeginTry);
        flow.onLaunched.Wire(manager.OnStaminaEvent);
        flow.onDied.Wire(manager.OnPlayerDied);
        flow.onPassed.Wire(manager.PassLevel);
        manager.OnPass.Wire(StorePass);

        // One tip is raised at a time, and the stamina may have run out along with the hearts.
        popups.life0UI.Hidden.Wire(manager.OnLevelReStart);
    }

    protected override void AfterUpdate() => _gate.Enabled = flow.State == FlightState.Aiming
        && (GameTime.FrameCount == _tipsAskedInFrame || !Campaign.CanAffordLaunch(level));

    // The tips come a frame later. A launch in that gap could be one that the player cannot pay for, or could have
    // a popup open over its flight.
    private void BeginTry()
    {
        Log.Info($"Level {level} is ready.");
        (_gate.Enabled, _tipsAskedInFrame) = (true, GameTime.FrameCount);
        manager.OnLevelReStart();
    }

    private void StorePass()
    {
        var before = LifeManager.instance.Stamina;
        manager.OnNextLevel();
        Campaign.RecordPass(level);
        onPassStored.Invoke(LifeManager.instance.Stamina - before);
    }
}
