namespace Lumavex.Engine;

/// <summary>Up to 64 keys or buttons: which are held, and which changed in this frame.</summary>
internal sealed class Switches
{
    private ulong _held;
    private ulong _changed;

    public bool IsHeld(int index) => (_held >> index & 1) != 0;

    public bool HasChanged(int index) => (_changed >> index & 1) != 0;

    public bool WasPressed(int index) => HasChanged(index) && IsHeld(index);

    public bool WasReleased(int index) => HasChanged(index) && !IsHeld(index);

    public void BeginFrame() => _changed = 0;

    public void Set(int index, bool isHeld)
    {
        if (IsHeld(index) == isHeld)
            return;
        _held ^= 1UL << index;
        _changed |= 1UL << index;
    }
}
