namespace Lumavex.Engine.Graphics;

/// <summary>Looks straight at the plane of play, centred on its object.</summary>
public sealed class Camera : Layered<Camera>
{
    /// <summary>The frontmost running camera, which is the one that is drawn; null when there is none.</summary>
    public static Camera? Main => InDrawOrder is [.., var front] ? front : null;

    /// <summary>
    /// The part of the world that is always on screen. A screen of another shape shows more around it.
    /// </summary>
    public Vector2 ViewSize { get; set; } = new(16, 9);

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// Whether lines of sight fan out from the camera, which must then stand at a negative depth. The plane of play
    /// looks the same either way, and sprites are drawn as if they lay in it.
    /// </summary>
    public bool IsPerspective { get; set; }

    public float PixelsPerUnit => MathF.Min(Screen.Size.X / ViewSize.X, Screen.Size.Y / ViewSize.Y);

    /// <summary>All of the world that is on screen.</summary>
    public Rect VisibleArea => Rect.Around(Transform.Position2D, Screen.Size / PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 point) => (point - Transform.Position2D) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Transform.Position2D;

    /// <summary>The point behind a pixel, at that distance in depth from the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance) =>
        Transform.Position + new Vector3((pixel - Screen.Size / 2) * UnitsPerPixelAt(distance), distance);

    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, 0);
        return (origin, (ScreenToWorld(pixel, 1) - origin).Direction());
    }

    internal float UnitsPerPixelAt(float distance) =>
        (IsPerspective && Transform.Position.Z < 0 ? distance / -Transform.Position.Z : 1) / PixelsPerUnit;
}
