namespace TarnCore;

/// <summary>Raises an event when it is created.</summary>
public sealed class OnCreated : TarnBehaviour
{
    /// <summary>Raises it on every enabling too, and so twice at the first activation.</summary>
    public bool includeOnEnabled;

    public WiredEvent onCreated = new();

    protected override void WhenCreated() => onCreated.Invoke();

    protected override void WhenEnabled()
    {
        if (includeOnEnabled)
            onCreated.Invoke();
    }
}

/// <summary>Raises its events each time it is enabled.</summary>
public sealed class OnEnabled : TarnBehaviour
{
    public WiredEvent onEnabled = new();

    public event Action<SceneObject>? OnEnabledEvent;

    protected override void WhenEnabled()
    {
        OnEnabledEvent?.Invoke(SceneObject);
        onEnabled.Invoke();
    }
}

/// <summary>Raises its events each time it is disabled.</summary>
public sealed class OnDisabled : TarnBehaviour
{
    public WiredEvent onDisabled = new();

    public event Action<SceneObject>? OnDisabledEvent;

    protected override void WhenDisabled()
    {
        OnDisabledEvent?.Invoke(SceneObject);
        onDisabled.Invoke();
    }
}

/// <summary>Raises an event before its first frame.</summary>
public sealed class OnStart : TarnBehaviour
{
    public WiredEvent onStart = new();

    protected override void BeforeFirstFrame() => onStart.Invoke();
}

/// <summary>Raises its events before its first frame, and each later time it is enabled.</summary>
public sealed class OnStartOrEnabled : TarnBehaviour
{
    /// <summary>Cleared by the first enabling. Without it, the first activation raises twice.</summary>
    public bool ignoreFirstEnable = true;

    public WiredEvent onStartOrEnabled = new();

    public event Action<SceneObject>? OnStartOrEnabledEvent;

    protected override void BeforeFirstFrame() => Execute();

    protected override void WhenEnabled()
    {
        if (ignoreFirstEnable)
            ignoreFirstEnable = false;
        else
            Execute();
    }

    private void Execute()
    {
        OnStartOrEnabledEvent?.Invoke(SceneObject);
        onStartOrEnabled.Invoke();
    }
}
