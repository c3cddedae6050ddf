namespace Lumavex.Rendering;

/// <summary>White discs of many sizes on one small image, to be tinted and placed by the hundred in one draw call.</summary>
/// <remarks>
/// Each is painted with the edge that the GPU gives an upright circle drawn on its own, which is lighter than the
/// disc's area when it is smaller than a pixel, and at four texels to a pixel of the screen: at two, sampling between
/// texels took up to a quarter of the light from a pixel of the smallest discs, at four it takes under a tenth. The
/// sizes go up by a quarter of an octave, so that a disc is never shrunk or stretched by more than a tenth, and at any
/// offset it looks as it would alone.
/// <para>
/// The sky's stars are matched to circles drawn one by one under a turned matrix, which light the pixels around their
/// edge more than an upright one does: as much as an upright circle a tenth of a pixel larger, up to a radius of a
/// pixel or so, and less and less up to two and a half. The small discs are painted that much larger, so that on
/// average over where they fall on the pixels they give the same light.
/// </para>
/// <para>
/// Between radii of about 0.75 and 0.99 of a pixel, a turned circle of most radii lights a block of two by two pixels
/// up to twice its colour's strength, as if blended two or three times, while one a thousandth of a pixel larger may
/// be drawn as a plain disc. Nothing about a disc tells which it would have been, so there <see cref="GainOf"/> raises
/// the light of every disc of a radius by the same share: the one that gives discs of about that radius, on average,
/// the brightest pixel and the light that turned circles gave them, as far as the colour has room. A disc that would
/// have been plain is so up to a third brighter than it was, and one that would have been a block still dimmer.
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

    // By radius on the screen, in pixels: how many times as much light to give a disc as its colour, measured for a
    // colour at half strength, as the far stars are. Straight between the points, and none beyond them.
    private static readonly (float Pixels, float Gain)[] Gains =
    [
        (0.745f, 1), (0.755f, 1.4f), (0.79f, 1.38f), (0.805f, 1.24f), (0.83f, 1.22f), (0.87f, 1.2f), (0.89f, 1.18f),
        (0.93f, 1.12f), (0.96f, 1.07f), (0.99f, 1),
    ];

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

    /// <summary>How many times its colour's light a disc of this radius on the screen is drawn with.</summary>
    public static float GainOf(float pixels)
    {
        if (pixels <= Gains[0].Pixels)
            return 1;
        for (var i = 1; i < Gains.Length; i++)
        {
            var (from, to) = (Gains[i - 1], Gains[i]);
            if (pixels < to.Pixels)
                return float.Lerp(from.Gain, to.Gain, (pixels - from.Pixels) / (to.Pixels - from.Pixels));
        }
        return 1;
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
