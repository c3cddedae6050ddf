using Lumavex.Engine.Graphics;

namespace TarnCore;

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
