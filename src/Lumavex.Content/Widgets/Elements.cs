using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Widgets;

/// <summary>Builds the parts of a screen that only show something.</summary>
public static class Elements
{
    private const float ShortSide = 720;

    /// <summary>
    /// Makes a canvas whose shorter side is always 720, so that a tall window gets a narrower layout instead of a
    /// smaller one.
    /// </summary>
    public static UiRect CreateStage(string name, int sortingOrder = UiLayer.Screen) =>
        Canvas.Create(name, sortingOrder, room: new Vector2(ShortSide));

    public static UiRect AddBox(this UiRect parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        parent.AddChild(name).Place(anchor, offset, size).PivotAtCentre();

    /// <summary>Leaves the rectangle where it is, but lets it grow and turn about its middle.</summary>
    public static UiRect PivotAtCentre(this UiRect rect)
    {
        rect.Offset += (Anchor.Centre - rect.Pivot) * rect.ExtraSize;
        rect.Pivot = Anchor.Centre;
        return rect;
    }

    /// <summary>A strip across the parent, <paramref name="top"/> below its upper edge.</summary>
    public static UiRect AddRow(this UiRect parent, string name, float top, float height, float inset = 0)
    {
        var row = parent.AddChild(name).Place(Anchor.Top, new Vector2(0, -top), new Vector2(-2 * inset, height));
        (row.AnchorMin, row.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        return row.PivotAtCentre();
    }

    public static Label AddText(
        this UiRect rect, string text, float size, Color color, bool isBold = false, Vector2? alignment = null) =>
        rect.Add(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            IsBold = isBold,
            Alignment = alignment ?? Anchor.Centre,
        });

    public static Image AddIcon(
        this UiRect parent, Sprite icon, Color color, float size, Vector2? anchor = null, Vector2 offset = default) =>
        parent.AddBox(icon.Name, anchor ?? Anchor.Centre, offset, new Vector2(size))
            .Add(new Image { Sprite = icon, Color = color, BlocksPointer = false });

    /// <summary>A flat patch that lets the pointer through.</summary>
    public static Image AddFill(this UiRect rect, Color color, float cornerRadius = 0) =>
        rect.Add(new Image { Color = color, CornerRadius = cornerRadius, BlocksPointer = false });

    public static Image AddGlass(this UiRect rect, float cornerRadius = Spacing.PanelCorner) => rect.Add(new Image
    {
        Color = Ink.GlassTop,
        BottomColor = Ink.GlassBottom,
        CornerRadius = cornerRadius,
        BorderWidth = 1.5f,
        BorderColor = Ink.Border,
    });

    /// <summary>An icon in a glowing ring, which heads a popup or a result.</summary>
    public static UiRect AddEmblem(this UiRect parent, Sprite icon, Color color, float top, float size = 92)
    {
        var emblem = parent.AddBox("Emblem", Anchor.Top, new Vector2(0, -top), new Vector2(size));
        emblem.AddIcon(Icons.Glow, color.WithAlpha(0.34f), size * 2.3f);
        var disc = emblem.AddChild("Disc").Stretch().AddFill(Color.Lerp(Ink.Night, color, 0.16f), size / 2);
        (disc.BorderWidth, disc.BorderColor) = (2, color.WithAlpha(0.75f));
        emblem.AddIcon(icon, color, size * 0.5f);
        return emblem;
    }

    /// <summary>Fades the rectangle in while it slides into place from a little way off.</summary>
    public static UiRect SlideIn(this UiRect rect, float delay, Vector2 from)
    {
        var (group, home) = (rect.Add(new CanvasGroup()), rect.Offset);
        rect.Add(new Motion(age =>
        {
            group.Alpha = Easing.Out((age - delay) / 0.45f);
            rect.Offset = home + from * (1 - group.Alpha);
        }));
        return rect;
    }
}
