/*
 * Looks for the owner when enabled, before the first frame and on a change of parent, each behind
 * its own switch, and reports changes through onOwnerChanged. A living owner is kept even when the
 * object moves under another parent.
 */
namespace TarnCore;

/// <summary>Finds the nearest <typeparamref name="T"/> on or above its object, and keeps it once found.</summary>
public class OwnerGetter<T> : Component where T : Component
{
    public bool autoGetOwnerOnParentChange = true;
    public bool autoGetOwnerOnStart = true;
    public bool autoGetOwnerOnEnable = true;
    public WiredEvent<T?, T?> onOwnerChanged = new();

    private readonly ObservableVar<T?> _owner = new(null);
    private bool _initialized;

    public T? owner => _owner.Value;

    public T? GetOwner()
    {
        if (!owner.IsAlive())
            _owner.Value = SceneObject.GetInParents<T>();
        return owner;
    }

    public virtual void Initialize()
    {
        // WhenEnabled may run many times; a second listener would report each change twice.
        if (!_initialized)
            _owner.onChanged.AddListener((old, found) => onOwnerChanged.Invoke(old, found));
        _initialized = true;
    }

    protected override void WhenEnabled()
    {
        // Comes first, so that the owner found next is already reported.
        Initialize();
        GetOwnerIf(autoGetOwnerOnEnable);
    }

    protected override void BeforeFirstFrame() => GetOwnerIf(autoGetOwnerOnStart);

    protected override void WhenParentChanged() => GetOwnerIf(autoGetOwnerOnParentChange);

    private void GetOwnerIf(bool isWanted)
    {
        if (isWanted)
            GetOwner();
    }
}
