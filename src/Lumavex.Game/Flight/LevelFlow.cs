namespace Lumavex.Game;

/// <summary>
/// Runs a level from try to try, and is all that the screens around the playfield need to know of it.
/// </summary>
/// <remarks>Every try is played on a playfield built afresh, so nothing but the aim carries over.</remarks>
/// <param name="buildTry">Builds the pieces and the body under the given object, and returns their launcher.</param>
public sealed class LevelFlow(Func<SceneObject, Launcher> buildTry) : Component
{
    private const float RetrySeconds = 0.8f;

    /// <summary>The player may aim: on entering the level, and at each retry.</summary>
    public readonly WiredEvent onReady = new();
    public readonly WiredEvent onLaunched = new();
    public readonly WiredEvent onCaptured = new();
    public readonly WiredEvent onReleased = new();
    public readonly WiredEvent onPassed = new();

    /// <summary>A retry follows by itself.</summary>
    public readonly WiredEvent onDied = new();

    private SceneObject? _playfield;

    public Launcher Launcher { get; private set; } = null!;

    public FlyingBody Body => Launcher.Body;

    public FlightState State => Body.State;

    /// <inheritdoc cref="Launcher.Aim"/>
    public float Aim
    {
        get => Launcher.Aim;
        set => Launcher.Aim = value;
    }

    /// <summary>The physics steps for which this try's scenery moved before the launch.</summary>
    public int WaitSteps { get; private set; }

    /// <summary>The physics steps since the launch.</summary>
    public int FlightSteps { get; private set; }

    public void Launch()
    {
        if (State == FlightState.Aiming)
            Launcher.Launch();
    }

    public void Release() => Body.Release();

    /// <summary>Starts over at once, whatever the state. Giving up a flight is no death.</summary>
    public void Retry()
    {
        var aim = Aim;
        StopAllRoutines();
        SetUpTry();
        Aim = aim;
        onReady.Invoke();
    }

    /// <summary>
    /// Builds the playfield. Whoever makes the flow calls this once, so that a scene is whole before it wakes.
    /// </summary>
    public void SetUpTry()
    {
        _playfield?.SetActive(false);
        _playfield?.Destroy();
        _playfield = SceneObject.AddChild("Playfield");
        Launcher = SceneObject.BuildWhole(() => buildTry(_playfield));
        (WaitSteps, FlightSteps) = (0, 0);

        Body.onLaunched.Wire(onLaunched.Invoke);
        Body.onCaptured.Wire(onCaptured.Invoke);
        Body.onReleased.Wire(onReleased.Invoke);
        Body.onPassed.Wire(onPassed.Invoke);
        Body.onDied.Wire(RetrySoon);
        Body.onDied.Wire(onDied.Invoke);
    }

    protected override void BeforeFirstFrame() => onReady.Invoke();

    protected override void PhysicsStep()
    {
        if (State == FlightState.Aiming)
            WaitSteps++;
        else if (Body.IsUnderWay)
            FlightSteps++;
    }

    protected override void Update()
    {
        if (State == FlightState.Aiming && FlightInput.WantsLaunch)
            Launch();
        else if (FlightInput.WantsRelease && State == FlightState.Orbiting)
        {
            Release();
            Log.Info($"The body was let go after step {GameTime.StepCount}.");
        }
    }

    private void RetrySoon() => StartRoutine(WaitAndRetry());

    private IEnumerator<Wait> WaitAndRetry()
    {
        yield return Wait.Seconds(RetrySeconds);
        Retry();
    }
}
