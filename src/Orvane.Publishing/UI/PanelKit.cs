using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Orvane.Publishing.UI;

/// <summary>The colours and pieces of what the publishing layer and its services lay over the game.</summary>
public static class PanelKit
{
    // Above the game's own canvases.
    public const int BannerOrder = 9000;
    public const int FullScreenAdOrder = 9100;
    public const int RealNameOrder = 9200;
    public const int MinorsOrder = 9300;
    public const int ToastOrder = 9400;

    /// <summary>Just enough for the widest panel, so that a tall window does not shrink them all.</summary>
    public static Vector2 Room => new(800, 720);

    public static Color Night => Color.Hex(0x060A18);

    public static Color Navy => Color.Hex(0x17224A);

    public static Color DeepNavy => Color.Hex(0x0E1633);

    public static Color Rim => Color.Hex(0x3A4C8A);

    public static Color Ink => Color.Hex(0xEEF3FF);

    public static Color FaintInk => Color.Hex(0x9AA9D4);

    public static Color Accent => Color.Hex(0x4FC3F7);

    public static Color Amber => Color.Hex(0xFFC857);

    /// <summary>Darkens the whole screen, and keeps pointer and keys from the game beneath.</summary>
    public static UiRect AddVeil(this UiRect canvas, float opacity)
    {
        var veil = canvas.AddChild("Veil").Stretch();
        veil.Add(new Image { Color = Night.WithAlpha(opacity) });
        veil.Add(new PlayBlocker());
        return veil;
    }

    public static UiRect AddPanel(this UiRect parent, float width, float height)
    {
        var panel = parent.AddChild("Panel").Place(Anchor.Centre, Vector2.Zero, new Vector2(width, height));
        var face = panel.Add(new Image { Color = Navy, BottomColor = DeepNavy, CornerRadius = 24 });
        (face.BorderWidth, face.BorderColor) = (2, Rim);
        return panel;
    }

    /// <summary>A centred child whose top edge lies that far below its parent's.</summary>
    public static UiRect AddRow(this UiRect parent, string name, float top, float width, float height) =>
        parent.AddChild(name).Place(Anchor.Top, new Vector2(0, -top), new Vector2(width, height));

    public static Label AddText(this UiRect rect, string text, float size, Color color, bool isBold = false) =>
        rect.Add(new Label { Text = text, FontSize = size, Color = color, IsBold = isBold });

    /// <summary>Makes the rectangle a pill-shaped button, bright when it is the way on and muted otherwise.</summary>
    public static Button AddButton(this UiRect rect, string caption, bool isPrimary)
    {
        var face = rect.Add(new Image { Color = isPrimary ? Accent : Navy, CornerRadius = rect.Size.Y / 2 });
        (face.BorderWidth, face.BorderColor) = (isPrimary ? 0 : 2, Rim);
        rect.AddChild("Caption").Stretch().AddText(caption, rect.Size.Y * 0.44f, isPrimary ? Night : Ink, isPrimary);
        rect.Add(new ButtonShading(face.Color));
        return rect.Add(new Button());
    }
}
