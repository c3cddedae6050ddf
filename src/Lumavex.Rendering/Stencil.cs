namespace Lumavex.Rendering;

/// <summary>A path that is rasterised once for each size at which it shows, and then only painted through.</summary>
/// <remarks>
/// Skia works a moving path out again in every frame, in one of half a dozen ways that each have their own GPU
/// programs and atlases. A mask is painted only where it has something: a dashed ring leaves most of its square empty,
/// and software GL would shade every pixel of it.
/// </remarks>
/// <param name="pen">How the path is stroked or filled.</param>
internal sealed class Stencil(SKPath path, SKPaint pen)
{
    private const int SizesPerDoubling = 2;
    private const int LongestSide = 2048;
    private const int Margin = 2;

    // Pieces of a mask that are painted on their own, in its pixels; a mask that is mostly covered is painted whole.
    private const int PieceSide = 32;
    private const float MostCovered = 0.7f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<int, Task<Mask>> _masks = [];

    public SKRect Bounds { get; } = ReachOf(path, pen);

    /// <summary>Starts cutting, on a worker, the mask that <see cref="Draw"/> will take on this canvas.</summary>
    /// <remarks>
    /// For the survey of a frame, which comes before its drawing: the menu's first frame cut its launch dial's masks in
    /// 4 to 8 ms, all of which then stood between the start and the menu.
    /// </remarks>
    public void Prepare(SKCanvas canvas)
    {
        if (SizeUnder(canvas.TotalMatrix) is { } size && !_masks.ContainsKey(size))
            _masks[size] = CutElsewhere(size);
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (SizeUnder(canvas.TotalMatrix) is not { } size)
            return;
        if (!_masks.TryGetValue(size, out var cutting))
            _masks[size] = cutting = Task.FromResult(Cut(PixelsPerUnit(size)));
        var mask = cutting.Result;

        // Pieces that meet share their edges exactly, and their filtering reads across them, so no seam shows.
        var color = paint.ColorF;
        paint.ColorF = MaskColor.Of(color);
        foreach (var (pixels, area) in mask.Pieces)
            canvas.DrawImage(mask.Image, pixels, area, Smooth, paint);
        paint.ColorF = color;
    }

    /// <summary>Finer than the screen by up to two, which keeps edges crisp and smooth at any angle.</summary>
    /// <returns>Null where the path would be too small to see.</returns>
    private int? SizeUnder(in SKMatrix matrix)
    {
        var pixelsPerUnit = MathF.Max(matrix.MapVector(1, 0).Length, matrix.MapVector(0, 1).Length);
        var side = MathF.Max(Bounds.Width, Bounds.Height);
        if (!(side * pixelsPerUnit > 0.1f))
            return null;
        return (int)MathF.Floor(SizesPerDoubling * MathF.Log2(MathF.Min(2 * pixelsPerUnit, LongestSide / side)));
    }

    private static SKRect ReachOf(SKPath path, SKPaint pen)
    {
        // Skia works out and keeps a path's bounds when it is first drawn, which two workers must not do at once.
        _ = path.Bounds;
        return SKRect.Inflate(path.TightBounds, pen.StrokeWidth / 2, pen.StrokeWidth / 2);
    }

    private static float PixelsPerUnit(int size) => MathF.Pow(2, (float)size / SizesPerDoubling);

    // A method of its own, for the closure to be made only here, not on every call of Prepare.
    private Task<Mask> CutElsewhere(int size) => Task.Run(() => Cut(PixelsPerUnit(size)));

    private Mask Cut(float pixelsPerUnit)
    {
        var scale = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        var pixels = SKRectI.Ceiling(scale.MapRect(Bounds), outwards: true);
        pixels.Inflate(Margin, Margin);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.DrawPath(path, pen);

        var toUnits = SKMatrix.CreateTranslation(pixels.Left, pixels.Top).PostConcat(scale.Invert());
        var pieces = FindPieces(surface.PeekPixels());
        return new Mask(surface.Snapshot(), [.. pieces.Select(piece => (piece, toUnits.MapRect(piece)))]);
    }

    /// <summary>Runs of the pieces in each row that have anything in them; the whole mask if most of it has.</summary>
    private static List<SKRect> FindPieces(SKPixmap mask)
    {
        var (width, height) = (mask.Width, mask.Height);
        var whole = new SKRect(0, 0, width, height);
        List<SKRect> runs = [];
        long covered = 0;
        for (var top = 0; top < height; top += PieceSide)
        {
            var bottom = Math.Min(top + PieceSide, height);
            var start = -1;

            // One column past the last ends the last run.
            for (var left = 0; left < width + PieceSide; left += PieceSide)
            {
                var right = Math.Min(left + PieceSide, width);
                var isInked = left < width && HasInk(mask, left, top, right, bottom);
                if (isInked && start < 0)
                    start = left;
                if (isInked || start < 0)
                    continue;
                var end = Math.Min(left, width);
                runs.Add(new SKRect(start, top, end, bottom));
                covered += (long)(end - start) * (bottom - top);
                start = -1;
            }
        }
        return covered > MostCovered * width * height ? [whole] : runs;
    }

    // Filtering reads a pixel beyond a piece's edge, so ink just outside it shows inside it too.
    private static bool HasInk(SKPixmap mask, int left, int top, int right, int bottom)
    {
        var bytes = mask.GetPixelSpan<byte>();
        (left, right) = (Math.Max(left - 1, 0), Math.Min(right + 1, mask.Width));
        for (var y = Math.Max(top - 1, 0); y < Math.Min(bottom + 1, mask.Height); y++)
        {
            if (bytes.Slice(y * mask.RowBytes + left, right - left).ContainsAnyExcept((byte)0))
                return true;
        }
        return false;
    }

    /// <param name="Pieces">Each in the mask's pixels, and where it goes in the path's units.</param>
    private sealed record Mask(SKImage Image, (SKRect Pixels, SKRect Area)[] Pieces);
}
