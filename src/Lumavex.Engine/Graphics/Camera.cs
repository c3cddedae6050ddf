namespace Lumavex.Engine.Graphics;

/// <summary>Looks straight at the plane of play, centred on its object.</summary>
public sealed class Camera : Layered<Camera>
{
    /// <summary>The frontmost running camera, which is the one that is drawn; null when there is none.</summary>
    public static Camera? Main => InDrawOrder is [.., var front] ? front : null;

    /// <summary>The part of the world that is always on screen. A screen of another shape shows more around it.</summary>
    public Vector2 ViewSize { get; set; } = new(16, 9);

    public Color Background { get; set; } = Color.Black;

    public float PixelsPerUnit => MathF.Min(Screen.Size.X / ViewSize.X, Screen.Size.Y / ViewSize.Y);

    /// <summary>All of the world that is on screen.</summary>
    public Rect VisibleArea => Rect.Around(Transform.Position2D, Screen.Size / PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 point) => (point - Transform.Position2D) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Transform.Position2D;
}
