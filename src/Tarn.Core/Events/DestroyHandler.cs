namespace TarnCore;

/// <summary>Lets other code hear that this object is destroyed, alone or with its scene.</summary>
public sealed class DestroyHandler : TarnBehaviour
{
    public WiredEvent onDestroy = new();

    protected override void WhenDestroyed() => onDestroy.Invoke();
}
