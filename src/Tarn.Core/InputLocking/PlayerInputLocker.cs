namespace TarnCore;

/// <summary>While locked, switches off the player inputs that have the first action map of its asset.</summary>
public sealed class PlayerInputLocker : Component
{
    public InputActionAsset? lockActionAsset;
    public bool isLocked;

    // Kept, since asking for the instance while the run ends would make a new manager.
    private PlayerInputLockerManager? _manager;

    internal string MapName => lockActionAsset?.Maps is [var first, ..]
        ? first.Name
        : throw new InvalidOperationException($"\"{Name}\" has no action map to lock.");

    public void Lock() => isLocked = true;

    public void Unlock() => isLocked = false;

    protected override void WhenCreated()
    {
        _manager = PlayerInputLockerManager.instance;
        _manager.lockerList.Add(this);
    }

    protected override void WhenDestroyed() => _manager?.lockerList.Remove(this);
}
