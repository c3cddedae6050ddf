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
    private long _readInFrame = -1;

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

    protected override int ExecutionOrder => StepOrder.Input;

    protected override void BeforeFirstFrame() => onReady.Invoke();

    protected override void PhysicsStep()
    {
        // The frame's input is read before its steps. A release taken in the first of them, ahead of gravity, lets go
        // where the body was when the frame began: a frame sooner than after the steps, and still between two steps.
        TakeRelease(GameTime.StepCount - 1);
        if (State == FlightState.Aiming)
            WaitSteps++;
        else if (Body.IsUnderWay)
            FlightSteps++;
    }

    protected override void Update()
    {
        if (State == FlightState.Aiming && FlightInput.WantsLaunch)
            Launch();
        else
            TakeRelease(GameTime.StepCount);
    }

    /// <summary>Acts on this frame's press once, in its first step, or after the frame if it has none.</summary>
    /// <param name="stepsDone">The physics steps that have moved the body so far.</param>
    private void TakeRelease(long stepsDone)
    {
        if (_readInFrame == GameTime.FrameCount)
            return;
        _readInFrame = GameTime.FrameCount;
        if (State != FlightState.Orbiting || !FlightInput.WantsRelease)
            return;
        Release();
        Log.Info($"The body was let go after step {stepsDone}, {FlightSteps} steps into the flight.");
    }

    private void RetrySoon() => StartRoutine(WaitAndRetry());

    private IEnumerator<Wait> WaitAndRetry()
    {
        yield return Wait.Seconds(RetrySeconds);
        Retry();
    }
}
