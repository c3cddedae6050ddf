namespace TarnCore;

/// <summary>Lets other code hear that this object's children have changed.</summary>
public sealed class OnTransformChildrenChangedHandler : Component
{
    public WiredEvent onTransformChildrenChanged = new();

    protected override void WhenChildrenChanged() => onTransformChildrenChanged.Invoke();
}

/// <summary>Lets other code hear that this object is destroyed, alone or with its scene.</summary>
public sealed class DestroyHandler : TarnBehaviour
{
    public WiredEvent onDestroy = new();

    protected override void WhenDestroyed() => onDestroy.Invoke();
}
