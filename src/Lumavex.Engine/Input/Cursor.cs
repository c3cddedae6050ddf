using Lumavex.Engine.Graphics;

namespace Lumavex.Engine;

public enum CursorLock
{
    Free,

    /// <summary>Held in place and hidden.</summary>
    Locked,

    /// <summary>Kept within the window.</summary>
    Confined,
}

public enum CursorMode
{
    /// <summary>The system draws the cursor, without delay.</summary>
    Hardware,

    /// <summary>The cursor is drawn into the game's picture.</summary>
    Software,
}

/// <summary>A picture for the cursor, shown at one pixel to the sprite's unit.</summary>
/// <param name="Hotspot">The pixel that points, counted from the picture's top left corner.</param>
public sealed record CursorImage(Sprite Sprite, Vector2 Hotspot, CursorMode Mode = CursorMode.Hardware);

/// <summary>How the game wants the mouse cursor. The host follows after each frame.</summary>
public static class Cursor
{
    private static readonly RunLocal<bool> Visible = new(() => true);
    private static readonly RunLocal<CursorLock> Locking = new(() => CursorLock.Free);
    private static readonly RunLocal<CursorImage?> Picture = new(() => null);

    public static bool IsVisible { get => Visible.Value; set => Visible.Value = value; }

    public static CursorLock Lock { get => Locking.Value; set => Locking.Value = value; }

    /// <summary>Whether it is both visible and not locked.</summary>
    public static bool IsShown => IsVisible && Lock != CursorLock.Locked;

    /// <summary>Null for the system's arrow.</summary>
    public static CursorImage? Image { get => Picture.Value; set => Picture.Value = value; }
}
