namespace TarnCore;

/// <summary>Lets other code hear that this object's children have changed.</summary>
public sealed class OnTransformChildrenChangedHandler : Component
{
    public WiredEvent onTransformChildrenChanged = new();

    protected override void WhenChildrenChanged() => onTransformChildrenChanged.Invoke();
}
