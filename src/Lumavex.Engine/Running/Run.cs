namespace Lumavex.Engine;

/// <summary>
/// One life of the game, from its first scene to its end. A process has one at a time, and the thread that makes it
/// is its main thread.
/// </summary>
public sealed class Run : IDisposable
{
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly List<ISimulation> _simulations = [];
    private volatile bool _isQuitRequested;

    /// <summary>Starts a run and wakes its first scene.</summary>
    public Run(Host host)
    {
        if (CurrentOrNull is not null)
            throw new InvalidOperationException("The previous run has not been disposed.");

        Host = host;
        Time = new FrameClock(host.Clock);
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneSet(host.Scenes, Lifecycle);
        Preferences = new PreferenceTable(host.Preferences);
        Input = new InputState(host.ScreenSize);

        Number++;
        CurrentOrNull = this;
        Log.Configure(host.Log, host.Verbose);
        SynchronizationContext.SetSynchronizationContext(Queue);
        try
        {
            Scenes.LoadFirst();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public bool IsQuitRequested => _isQuitRequested;

    public int TargetFrameRate { get; internal set; }

    /// <summary>Whether the last frame asked for typed text. Otherwise an input method only swallows keys.</summary>
    public bool WantsText => Input.WasTextRead;

    internal static Run Current => CurrentOrNull ?? throw new InvalidOperationException("No run has been started.");

    internal static Run? CurrentOrNull { get; private set; }

    /// <summary>Raising this is what resets every <see cref="RunLocal{T}"/>.</summary>
    internal static int Number { get; private set; }

    internal Host Host { get; }

    internal FrameClock Time { get; }

    internal InputState Input { get; }

    internal MainThreadQueue Queue { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal PhaseLists Phases { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal SceneSet Scenes { get; }

    internal PreferenceTable Preferences { get; }

    /// <summary>
    /// Sleeps until there is work for the next frame, or until the time is up: work posted for the main thread, which
    /// the answers of other threads are, or a change of scenes. A host that rests between frames can begin the next
    /// one early then, so that a chain of answers is not paced at one a frame, nor a load held back by the display.
    /// </summary>
    /// <returns>Whether work is waiting for the next frame.</returns>
    public bool RestUntilWork(TimeSpan longest) => Scenes.HasQueuedChanges || Queue.WaitForPost(longest);

    /// <summary>Queues input for the coming frames.</summary>
    public void Post(InputEvent inputEvent) => Input.Post(inputEvent);

    /// <summary>Plays one frame, as long as the host's clock says. The host draws afterwards.</summary>
    public void Frame()
    {
        Time.BeginFrame();
        Input.BeginFrame();
        Queue.Drain();
        Scenes.ApplyChanges();
        Phases.RunFirstFrames();

        while (Time.TryBeginStep())
        {
            Phases.Run(FramePhase.PhysicsStep);
            for (var i = 0; i < _simulations.Count; i++)
                _simulations[i].Step();
            Time.EndMotion();
            for (var i = 0; i < _simulations.Count; i++)
                _simulations[i].DeliverContacts();
            Routines.ResumeAfterStep();

            // Destroying here, too, keeps a flight the same however many steps share a frame.
            Lifecycle.DestroyScheduled();
            Time.EndStep();
        }

        Phases.Run(FramePhase.Update);
        Routines.ResumeInFrame();
        Phases.Run(FramePhase.AfterUpdate);
        Lifecycle.DestroyScheduled();
        Phases.Run(FramePhase.BeforeRender);
        Preferences.SaveIfChanged();
    }

    /// <summary>Waits until the preferences are stored. Safe from any thread, for a dying process.</summary>
    public void FlushPreferences() => Preferences.Flush();

    /// <summary>Destroys every object and waits until the preferences are stored.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this)
            return;
        try
        {
            Scenes.UnloadAll();
            Preferences.Flush();
        }
        finally
        {
            foreach (var simulation in _simulations)
                (simulation as IDisposable)?.Dispose();
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            CurrentOrNull = null;
        }
    }

    internal void RequestQuit() => _isQuitRequested = true;

    /// <summary>
    /// Has a physics world stepped from now on. Worlds are made on first use, so an unused one is free.
    /// </summary>
    internal T AddSimulation<T>(T simulation) where T : ISimulation
    {
        _simulations.Add(simulation);
        return simulation;
    }
}
