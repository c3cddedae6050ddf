using Lumavex.Engine.Graphics;

namespace Lumavex.Engine.UI;

/// <summary>Where a canvas stands. Without a camera, every canvas behaves as an overlay.</summary>
public enum CanvasRenderMode
{
    /// <summary>It covers the screen, and the world space of its objects is the screen's pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// It covers the screen from a place in front of the camera, so its objects share the world's units.
    /// </summary>
    ScreenSpaceCamera,

    /// <summary>It stays where it is put in the world, and is seen through the camera.</summary>
    WorldSpace,
}

/// <summary>The root of a tree of UI, drawn over the world, later children on top. It scales its content.</summary>
public sealed class Canvas : Layered<Canvas>
{
    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>The room that the content can count on. A screen of another shape gives more along one axis.</summary>
    public Vector2 Room { get; init; } = ReferenceSize;

    public float PixelsPerUnit => MathF.Min(Screen.Size.X / Room.X, Screen.Size.Y / Room.Y);

    public UiRect Rect => (UiRect)Transform;

    public CanvasRenderMode RenderMode
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                FitToScreen();
        }
    }

    /// <summary>
    /// How far in front of the camera a <see cref="CanvasRenderMode.ScreenSpaceCamera"/> canvas stands.
    /// </summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>From the world space of the canvas's objects to pixels.</summary>
    public Matrix3x2 ToScreen => RenderMode switch
    {
        CanvasRenderMode.ScreenSpaceCamera => Centring(Rect.Position2D, PixelsPerUnit / Rect.Scale.X),
        CanvasRenderMode.WorldSpace when Camera.Main is { } camera =>
            Centring(camera.Transform.DrawnPosition, camera.PixelsPerUnit),
        _ => Matrix3x2.Identity,
    };

    /// <summary>Makes a root object with a canvas, and gives its rectangle to build on.</summary>
    public static UiRect Create(string name, int sortingOrder = 0, Vector2? room = null)
    {
        var canvas = UiRect.Create(name).Add(new Canvas { SortingOrder = sortingOrder, Room = room ?? ReferenceSize });
        canvas.FitToScreen();
        return canvas.Rect;
    }

    internal static void FitAllToScreen()
    {
        foreach (var canvas in InDrawOrder)
            canvas.FitToScreen();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        FitToScreen();
    }

    protected override void AfterUpdate()
    {
        if (RenderMode == CanvasRenderMode.ScreenSpaceCamera)
            FitToScreen();
    }

    private static Matrix3x2 Centring(Vector2 centre, float scale) =>
        Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private void FitToScreen()
    {
        if (RenderMode == CanvasRenderMode.WorldSpace)
            return;
        var camera = RenderMode == CanvasRenderMode.ScreenSpaceCamera ? Camera.Main : null;
        var centre = camera?.ScreenToWorld(Screen.Size / 2, PlaneDistance) ?? new Vector3(Screen.Size / 2, 0);
        Rect.LocalScale = new Vector3(PixelsPerUnit * (camera?.UnitsPerPixelAt(PlaneDistance) ?? 1));
        Rect.Place(Anchor.Centre, centre.AsVector2(), Screen.Size / PixelsPerUnit).LocalPosition = centre;
    }
}
