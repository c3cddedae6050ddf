namespace TarnCore;

/// <summary>While locked, switches off the player inputs that have the first action map of its asset.</summary>
public sealed class PlayerInputLocker : Component
{
    public InputActionAsset? lockActionAsset;
    public bool isLocked;

    // Kept, since asking for the instance while the run ends would make a new manager.
    private PlayerInputLockerManager? _manager;

    /// <summary>The name of the first action map of the asset; null when there is none, and nothing is locked.</summary>
    internal string? MapName => lockActionAsset?.Maps is [var first, ..] ? first.Name : null;

    public void Lock() => isLocked = true;

    public void Unlock() => isLocked = false;

    protected override void WhenCreated()
    {
        _manager = PlayerInputLockerManager.instance;
        _manager.lockerList.Add(this);
    }

    protected override void WhenEnabled()
    {
        if (MapName is not null)
            return;
        var missing = lockActionAsset is null ? "it has no action asset" : "its action asset has no action map";
        Log.Error($"The input locker on \"{Name}\" locks nothing: {missing}.");
    }

    protected override void WhenDestroyed() => _manager?.lockerList.Remove(this);
}
