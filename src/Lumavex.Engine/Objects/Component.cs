namespace Lumavex.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.SceneObject"/>, driven by the callbacks it overrides.</summary>
/// <remarks>A callback that throws is logged, and the frame goes on.</remarks>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;
    private bool _isDying;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to an object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => _sceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch. A disabled component gets no frames, but still hears of contacts.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>True between <see cref="WhenEnabled"/> and <see cref="WhenDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lower orders are called first; ties go by the order of construction.</summary>
    protected internal virtual int ExecutionOrder => 0;

    internal bool IsCreated { get; private set; }

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>The phases whose lists hold this component at present.</summary>
    internal FramePhase ListedIn { get; set; }

    /// <summary>Rises whenever the component's routines are to end.</summary>
    internal int RoutineEpoch { get; private set; }

    private bool IsRendered => Get<Graphics.Renderer>() is { IsRunning: true };

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait at once, and the rest on later frames. It ends early when
    /// the component is destroyed or its object is deactivated; its <c>finally</c> blocks then run at the next round
    /// of routines.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Run.Current.Routines.Start(steps, this);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Destroy() => Run.Current.Lifecycle.ScheduleDestruction(this);

    /// <summary>Once, when the object is first active; everything built along with it is already in place.</summary>
    protected virtual void WhenCreated() { }

    protected virtual void WhenEnabled() { }

    /// <summary>Once, before the first of the per-frame callbacks below.</summary>
    protected virtual void BeforeFirstFrame() { }

    /// <summary>Every <see cref="GameTime.StepDuration"/> seconds of game time, before the bodies move.</summary>
    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void AfterUpdate() { }

    /// <summary>Last in the frame, and only on an object that has a running renderer.</summary>
    protected virtual void BeforeRender() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Only for a component that was created; a running one is disabled first.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void WhenParentChanged() { }

    /// <summary>A direct child came, left or changed its place among its siblings.</summary>
    protected virtual void WhenChildrenChanged() { }

    internal static int CompareCallOrder(Component a, Component b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.Id.CompareTo(b.Id);

    internal void Attach(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{this} already belongs to an object.");
        _sceneObject = sceneObject;
    }

    internal void CreateIfDue()
    {
        if (IsCreated || IsDestroyed || !SceneObject.IsActive)
            return;
        IsCreated = true;
        Call(static c => c.WhenCreated());
    }

    internal void SyncRunning()
    {
        var shouldRun = IsCreated && Enabled && !_isDying && SceneObject.IsActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Run.Current.Phases.Admit(this);
            Call(static c => c.WhenEnabled());
        }
        else
        {
            Call(static c => c.WhenDisabled());
        }
    }

    internal void RunFirstFrame()
    {
        HasHadFirstFrame = true;
        Call(static c => c.BeforeFirstFrame());
    }

    internal void RunPhase(FramePhase phase)
    {
        try
        {
            switch (phase)
            {
                case FramePhase.PhysicsStep: PhysicsStep(); break;
                case FramePhase.Update: Update(); break;
                case FramePhase.AfterUpdate: AfterUpdate(); break;
                case FramePhase.BeforeRender when IsRendered: BeforeRender(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
        }
    }

    internal void TellParentChanged() => Call(static c => c.WhenParentChanged());

    internal void TellChildrenChanged() => Call(static c => c.WhenChildrenChanged());

    internal void Dismantle()
    {
        if (_isDying)
            return;
        _isDying = true;
        if (IsRunning)
            Enabled = false;
        if (IsCreated)
            Call(static c => c.WhenDestroyed());
        StopAllRoutines();
        IsDestroyed = true;
    }

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
        }
    }
}
