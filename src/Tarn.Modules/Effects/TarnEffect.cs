namespace TarnEffect;

/// <summary>Marks an object that receives the effects on and below it.</summary>
public class TarnEffectOwner : Component;

/// <summary>Applies itself to the nearest <see cref="TarnEffectOwner"/> for as long as it is running.</summary>
/// <remarks>Each <see cref="onApply"/> is answered by one <see cref="onRemove"/>, with the same object.</remarks>
public class TarnEffect : Component
{
    public SceneObject? previousEffectOwner;
    public SceneObject? effectOwner;
    public WiredEvent<SceneObject> onApply = new();
    public WiredEvent<SceneObject> onRemove = new();

    /// <summary>True from the first frame on; nothing is applied by itself before that.</summary>
    [NotStored]
    public bool initialized;

    private readonly Stack<SceneObject> _appliedTo = new();

    public void UpdateEffectOwner()
    {
        previousEffectOwner = effectOwner;
        effectOwner = FindOwner(Transform);
        if (effectOwner is null)
            Log.Error("No TarnEffectOwner Found in the Parent of this SceneObject");
    }

    public void ApplyEffect()
    {
        if (!effectOwner.IsAlive())
            return;
        _appliedTo.Push(effectOwner);
        onApply.Invoke(effectOwner);
    }

    /// <summary>Undoes the latest application that still stands, if there is one.</summary>
    public void RemoveEffect()
    {
        if (_appliedTo.TryPop(out var owner))
            onRemove.Invoke(owner);
    }

    protected override void BeforeFirstFrame()
    {
        ApplyToNearestOwner();
        initialized = true;
    }

    protected override void WhenEnabled()
    {
        if (initialized)
            ApplyToNearestOwner();
    }

    protected override void WhenDisabled() => RemoveAll();

    protected override void WhenDestroyed() => RemoveAll();

    protected override void WhenParentChanged()
    {
        RemoveAll();
        UpdateEffectOwner();
        if (initialized && IsRunning)
            ApplyEffect();
    }

    private static SceneObject? FindOwner(Transform? start) => start switch
    {
        null => null,
        _ when start.SceneObject.IsActive && start.Get<TarnEffectOwner>() is not null => start.SceneObject,
        _ => FindOwner(start.Parent),
    };

    private void ApplyToNearestOwner()
    {
        UpdateEffectOwner();
        ApplyEffect();
    }

    // Counted first, since a receiver may apply the effect again.
    private void RemoveAll()
    {
        for (var standing = _appliedTo.Count; standing > 0; standing--)
            RemoveEffect();
    }
}
