using Lumavex.Engine.Graphics;

namespace Lumavex.Engine.UI;

/// <summary>
/// The root of a tree of UI, drawn over the world, later children on top. It covers the screen and scales its content,
/// so the world space of UI objects is the screen's pixels.
/// </summary>
public sealed class Canvas : Layered<Canvas>
{
    /// <summary>The room that the UI can count on. A screen of another shape gives more along one axis.</summary>
    public static Vector2 ReferenceSize => new(1280, 720);

    public static float PixelsPerUnit => MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    public UiRect Rect => (UiRect)Transform;

    /// <summary>Makes a root object with a canvas, and gives its rectangle to build on.</summary>
    public static UiRect Create(string name, int sortingOrder = 0)
    {
        var canvas = UiRect.Create(name).Add(new Canvas { SortingOrder = sortingOrder });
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

    private void FitToScreen()
    {
        Rect.LocalScale = new Vector3(PixelsPerUnit);
        Rect.Place(Anchor.Centre, Screen.Size / 2, Screen.Size / PixelsPerUnit);
    }
}
