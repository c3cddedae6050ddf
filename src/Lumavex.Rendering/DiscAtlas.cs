namespace Lumavex.Rendering;

/// <summary>White discs of many sizes on one small image, to be tinted and placed by the hundred in one draw call.</summary>
/// <remarks>
/// Each is painted with the edge that the GPU gives an upright circle drawn on its own, which is lighter than the
/// disc's area when it is smaller than a pixel, and at four texels to a pixel of the screen: at two, sampling between
/// texels took up to a quarter of the light from a pixel of the smallest discs, at four it takes under a tenth. The
/// sizes go up by a quarter of an octave, so that a disc is never shrunk or stretched by more than a tenth, and at any
/// offset it looks as it would alone.
/// <para>
/// A small circle drawn alone under a turned matrix, as circles were before they were batched, lights the pixels around
/// its edge more than an upright one does: as much as an upright circle a tenth of a pixel larger, up to a radius of a
/// pixel or so, and less and less up to two and a half. The sky's stars were drawn so until then, and the small discs
/// are painted that much larger to keep their light, on average over where they fall on the pixels. Between radii of
/// about 0.78 and 0.95 of a pixel, the turned circle blends some pixels two or three times, brighter than its colour;
/// that is not copied.
/// </para>
/// </remarks>
internal static class DiscAtlas
{
    private const float TexelsPerPixel = 4;
    private const float SmallestRadius = 0.25f;
    private const int SizesPerDoubling = 4;
    private const int Sizes = 6 * SizesPerDoubling + 1;
    private const float EdgeWidth = 0.5f;
    private const int Margin = 2;

    // In pixels: how much larger a disc is painted than it is. None for the smallest, the most from the first radius to
    // the second, then less and less, and none from the third.
    private const float MostSpread = 0.1f;
    private const float FullSpreadFrom = 0.5f;
    private const float FullSpreadTo = 1.2f;
    private const float NoSpreadFrom = 2.5f;

    private static readonly SKRect[] Cells = new SKRect[Sizes];

    public static readonly SKImage Image = Paint();

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Where a disc comes from, laid over its place; false when it is larger than any in the atlas.</summary>
    /// <param name="radius">In the canvas's units.</param>
    /// <param name="pixels">The radius on the screen.</param>
    public static bool TryPlace(
        Vector2 centre, float radius, float pixels, out SKRect cell, out SKRotationScaleMatrix placing)
    {
        var size = (int)MathF.Round(SizesPerDoubling * MathF.Log2(MathF.Max(pixels, SmallestRadius) / SmallestRadius));
        if (size >= Sizes)
        {
            (cell, placing) = (default, default);
            return false;
        }

        // The placing starts from the cell's own corner.
        cell = Cells[size];
        var scale = radius / (RadiusOf(size) * TexelsPerPixel);
        placing = new SKRotationScaleMatrix(
            scale, 0, centre.X - scale * cell.Width / 2, centre.Y - scale * cell.Height / 2);
        return true;
    }

    private static float RadiusOf(int size) => SmallestRadius * MathF.Pow(2, (float)size / SizesPerDoubling);

    private static float PaintedRadiusOf(int size)
    {
        var radius = RadiusOf(size);
        var growing = (radius - SmallestRadius) / (FullSpreadFrom - SmallestRadius);
        var fading = (NoSpreadFrom - radius) / (NoSpreadFrom - FullSpreadTo);
        return radius + MostSpread * Math.Clamp(MathF.Min(growing, fading), 0, 1);
    }

    private static int SideOf(int size) =>
        2 * (int)MathF.Ceiling(TexelsPerPixel * (PaintedRadiusOf(size) + EdgeWidth) + Margin);

    private static SKImage Paint()
    {
        var (width, height) = (0, SideOf(Sizes - 1));
        for (var i = 0; i < Sizes; width += SideOf(i++) + 1)
            Cells[i] = SKRect.Create(width, 0, SideOf(i), SideOf(i));

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < Sizes; i++)
        {
            var (cell, radius) = (SKRectI.Round(Cells[i]), PaintedRadiusOf(i));
            for (var y = cell.Top; y < cell.Bottom; y++)
            {
                for (var x = cell.Left; x < cell.Right; x++)
                {
                    var away = new Vector2(x + 0.5f - cell.MidX, y + 0.5f - cell.MidY).Length() / TexelsPerPixel;
                    var coverage = (byte)MathF.Round(255 * Math.Clamp(0.5f + (radius - away) / (2 * EdgeWidth), 0, 1));
                    pixels.Slice(4 * (y * width + x), 4).Fill(coverage);
                }
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
