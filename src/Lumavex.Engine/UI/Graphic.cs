using Lumavex.Engine.Graphics;

namespace Lumavex.Engine.UI;

/// <summary>Something drawn in a <see cref="UiRect"/>.</summary>
public abstract class Graphic : Component
{
    public UiRect Rect => (UiRect)Transform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle catches the pointer, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }
}

/// <summary>A sprite fitted into the rectangle without distortion, or else the rectangle itself, filled.</summary>
public sealed class Image : Graphic
{
    public Image() => BlocksPointer = true;

    /// <summary>Tinted by <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, the fill shades from <see cref="Graphic.Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Of a border drawn inside the edge.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;
}

/// <summary>Text, broken into lines at line feeds and at the rectangle's width.</summary>
public sealed class Label : Graphic
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 24;

    public bool IsBold { get; set; }

    /// <summary>Where in the rectangle the text stands; one of the <see cref="Anchor"/> values.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;
}
