namespace Lumavex.Rendering;

/// <summary>The plain discs of a sprite, such as a field of stars, drawn together from the <see cref="DiscAtlas"/>.</summary>
/// <remarks>Each disc on its own would cost a draw call, and a sprite of stars has hundreds.</remarks>
internal sealed class DiscBatch
{
    private readonly (Vector2 Centre, float Radius, Color Color)[] _discs;
    private readonly SKRect[] _cells;
    private readonly SKRotationScaleMatrix[] _placings;
    private readonly SKColor[] _colors;

    /// <param name="discs">Solid, unstroked and covering what lies beneath, from back to front.</param>
    public DiscBatch(IReadOnlyList<(Vector2 Centre, float Radius, Color Color)> discs)
    {
        _discs = [.. discs];
        (_cells, _placings, _colors) = (new SKRect[_discs.Length], new SKRotationScaleMatrix[_discs.Length],
            new SKColor[_discs.Length]);
        var bounds = BoundsOf(_discs[0].Centre, _discs[0].Radius);
        foreach (var (centre, radius, _) in _discs)
            bounds = SKRect.Union(bounds, BoundsOf(centre, radius));
        Bounds = bounds;
    }

    public SKRect Bounds { get; }

    public static SKRect BoundsOf(Vector2 centre, float radius) =>
        SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);

    /// <summary>Draws those discs that reach into the canvas's clip, in their order.</summary>
    /// <param name="paint">Anti-aliased, with no shader, filter or blend of its own.</param>
    /// <remarks>
    /// Where only parts of the screen are drawn again, a field of stars reaches into each, and GL would otherwise
    /// transform every one of its discs for every part.
    /// </remarks>
    public void Draw(SKCanvas canvas, Color tint, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        var view = canvas.LocalClipBounds;
        var count = 0;
        foreach (var (centre, radius, color) in _discs)
        {
            if (!view.IntersectsWith(BoundsOf(centre, radius)))
                continue;
            var pixels = radius * pixelsPerUnit;
            if (!DiscAtlas.TryPlace(centre, radius, pixels, out _cells[count], out _placings[count]))
            {
                DrawEach(canvas, tint, paint);
                return;
            }
            _colors[count++] = Brightened(color * tint, DiscAtlas.GainOf(pixels)).ToBytes();
        }
        if (count == 0)
            return;
        paint.ColorF = SKColors.White;
        // Turned like every circle, so that upright and turned batches share one GPU program.
        canvas.Save();
        canvas.RotateRadians(SpritePainter.UnseenRadians);
        canvas.DrawAtlas(
            DiscAtlas.Image, _cells, _placings, _colors, count, SKBlendMode.Modulate, DiscAtlas.Sampling, paint);
        canvas.Restore();
    }

    // Alpha first, then the colour, each no further than full: on black, a disc's light is its colour times its alpha.
    private static Color Brightened(Color color, float gain)
    {
        if (gain == 1 || color.A <= 0)
            return color;
        var alpha = MathF.Min(1, color.A * gain);
        var rest = color.A * gain / alpha;
        return new Color(MathF.Min(1, color.R * rest), MathF.Min(1, color.G * rest), MathF.Min(1, color.B * rest), alpha);
    }

    // Seen from very close, a disc is larger than any in the atlas.
    private void DrawEach(SKCanvas canvas, Color tint, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        foreach (var (centre, radius, color) in _discs)
        {
            paint.ColorF = (color * tint).ToSkia();
            if (Upright.TryFind(matrix, centre.ToSkia(), out var upright))
            {
                upright.DrawCircle(canvas, radius, paint);
                continue;
            }
            canvas.Save();
            canvas.RotateRadians(SpritePainter.UnseenRadians);
            canvas.DrawCircle(centre.ToSkia(), radius, paint);
            canvas.Restore();
        }
    }
}
