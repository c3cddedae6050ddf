namespace Lumavex.Rendering;

/// <summary>A path that is rasterised once for each size at which it shows, and then only painted through.</summary>
/// <remarks>
/// Skia works a moving path out again in every frame, in one of half a dozen ways that each have their own GPU
/// programs and atlases.
/// </remarks>
/// <param name="pen">How the path is stroked or filled.</param>
internal sealed class Stencil(SKPath path, SKPaint pen)
{
    private const int SizesPerDoubling = 2;
    private const int LongestSide = 2048;
    private const int Margin = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<int, (SKImage Image, SKRect Area)> _masks = [];

    public SKRect Bounds { get; } = SKRect.Inflate(path.TightBounds, pen.StrokeWidth / 2, pen.StrokeWidth / 2);

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var pixelsPerUnit = MathF.Max(matrix.MapVector(1, 0).Length, matrix.MapVector(0, 1).Length);
        var side = MathF.Max(Bounds.Width, Bounds.Height);
        if (!(side * pixelsPerUnit > 0.1f))
            return;

        // Finer than the screen by up to two, which keeps edges crisp and smooth at any angle and offset.
        var size = (int)MathF.Floor(SizesPerDoubling * MathF.Log2(MathF.Min(2 * pixelsPerUnit, LongestSide / side)));
        if (!_masks.TryGetValue(size, out var mask))
            _masks[size] = mask = Cut(MathF.Pow(2, (float)size / SizesPerDoubling));
        canvas.DrawImage(mask.Image, mask.Area, Smooth, paint);
    }

    private (SKImage Image, SKRect Area) Cut(float pixelsPerUnit)
    {
        var scale = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        var pixels = SKRectI.Ceiling(scale.MapRect(Bounds), outwards: true);
        pixels.Inflate(Margin, Margin);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.DrawPath(path, pen);
        return (surface.Snapshot(), scale.Invert().MapRect(pixels));
    }
}
