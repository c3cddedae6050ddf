namespace Lumavex.Engine.Graphics;

/// <summary>
/// A vector picture around the origin, Y up. It never changes, so a renderer may cache what it makes of it.
/// </summary>
public sealed class Sprite : EngineObject
{
    /// <param name="size">The box that the picture is designed in; a UI image scales this box to fit.</param>
    /// <param name="shapes">From back to front.</param>
    public Sprite(string name, Vector2 size, params IEnumerable<Shape> shapes)
    {
        Name = name;
        Size = size;
        Shapes = [.. shapes];
    }

    public Vector2 Size { get; }

    /// <summary>
    /// Above 0, a renderer may paint the picture once, as masks this many pixels to its width, and draw those in its
    /// place, scaled and tinted: for a large and soft picture, whose shapes would cost far more to draw at its size, or
    /// for a small one that is drawn by the dozen. The picture must then be white throughout, but for its alpha, so
    /// that a tint colours the masks as it would the shapes.
    /// </summary>
    public int MaskWidth { get; init; }

    public IReadOnlyList<Shape> Shapes { get; }
}

/// <summary>One filled or stroked outline of a <see cref="Sprite"/>.</summary>
public sealed record Shape(Outline Outline, Brush Brush)
{
    /// <summary>0 fills the outline; a stroke has round caps and joins.</summary>
    public float StrokeWidth { get; init; }

    /// <summary>The lengths of a stroke's dashes and gaps; null for an unbroken one.</summary>
    public (float On, float Off)? Dash { get; init; }

    /// <summary>Adds its light to what lies beneath instead of covering it.</summary>
    public bool IsAdditive { get; init; }
}
