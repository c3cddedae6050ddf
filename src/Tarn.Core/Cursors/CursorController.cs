namespace TarnCore;

/// <summary>Lets events show, hide, lock and free the mouse cursor.</summary>
public sealed class CursorController : TarnBehaviour
{
    public void HideCursor() => Cursor.IsVisible = false;

    public void ShowCursor() => Cursor.IsVisible = true;

    public void ToggleShowCursor() => Cursor.IsVisible = !Cursor.IsVisible;

    public void LockCursor() => Cursor.Lock = CursorLock.Locked;

    public void UnlockCursor() => Cursor.Lock = CursorLock.Free;

    public void ToggleLockCursor() =>
        Cursor.Lock = Cursor.Lock == CursorLock.Locked ? CursorLock.Free : CursorLock.Locked;
}
