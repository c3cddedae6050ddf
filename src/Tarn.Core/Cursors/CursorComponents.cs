using Lumavex.Engine.Graphics;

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

/// <summary>Gives the mouse cursor a picture, or without one the system's arrow.</summary>
public sealed class CursorSetter : Component
{
    public Sprite? cursorTexture;
    public CursorMode cursorMode;

    /// <summary>As shares of the picture's width and height, from its top left corner.</summary>
    public Vector2 hotspot;

    protected override void BeforeFirstFrame() => Cursor.Image =
        cursorTexture is null ? null : new CursorImage(cursorTexture, hotspot * cursorTexture.Size, cursorMode);
}

/// <summary>Keeps its object under the mouse, at the object's own depth.</summary>
public sealed class FollowCursorPosition : Component
{
    protected override void PhysicsStep() => Follow();

    protected override void Update() => Follow();

    protected override void AfterUpdate() => Follow();

    private void Follow()
    {
        if (Camera.Main is { } camera)
            Transform.Position2D = camera.ScreenToWorld(Input.MousePosition);
    }
}
