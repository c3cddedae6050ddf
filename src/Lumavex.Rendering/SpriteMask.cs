namespace Lumavex.Rendering;

/// <summary>
/// A white sprite painted once, shape by shape, onto one image: each shape has a cell of its own there, and is drawn
/// from it tinted, and blended as the shape itself would be.
/// </summary>
/// <remarks>
/// Shapes that add their light are added on the screen, not in the mask, where their sum could not pass full cover.
/// Every cell of a sprite comes from the same image, so Skia draws all that a run of such sprites shows in one call.
/// Software GL keeps 64 KB of state for each call until the frame is rasterised: a burst of sparks that each took two
/// calls raised the game's peak memory by 5 MB.
/// </remarks>
internal sealed class SpriteMask
{
    // Empty texels around a shape and between cells, so that filtering, down to an eighth, never reads a neighbour.
    private const int Margin = 4;

    // A mask is drawn at many sizes, and mostly smaller than it was painted: without the smaller copies that mipmaps
    // keep, fine parts such as the points of a star would flicker and fade as it shrinks.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKImage _image;
    private readonly Cell[] _cells;

    private SpriteMask(SKImage image, Cell[] cells) => (_image, _cells) = (image, cells);

    /// <summary>The box of the sprite, outside which it paints nothing.</summary>
    public static SKRect AreaOf(Sprite sprite) => Rect.Around(default, sprite.Size).ToSkia();

    /// <summary>Paints the masks on a thread of their own, as that may take longer than a frame; null if none.</summary>
    /// <param name="outline">Makes a shape's outline, in the sprite's units.</param>
    public static Task<SpriteMask>? Start(Sprite sprite, Func<Shape, SKPath> outline)
    {
        var isPlain = sprite.Shapes.All(shape => shape.Brush is Brush.Solid or Brush.Linear or Brush.Radial);
        if (sprite.MaskWidth <= 0 || !isPlain)
            return null;
        var paths = sprite.Shapes.Select(outline).ToArray();
        return Task.Run(() => Paint(sprite, paths));
    }

    /// <param name="paint">Gets the tint and each shape's blend.</param>
    public void Draw(SKCanvas canvas, Color tint, SKPaint paint)
    {
        var view = canvas.LocalClipBounds;
        paint.ColorF = MaskColor.Of(tint.ToSkia());
        foreach (var (pixels, area, isAdditive) in _cells)
        {
            if (!view.IntersectsWith(area))
                continue;
            paint.BlendMode = isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.DrawImage(_image, pixels, area, Sampling, paint);
        }
    }

    private static SpriteMask Paint(Sprite sprite, SKPath[] paths)
    {
        var scale = sprite.MaskWidth / sprite.Size.X;
        var area = AreaOf(sprite);
        var toPixels = SKMatrix.CreateScale(scale, scale).PreConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top));
        var box = SKRectI.Ceiling(toPixels.MapRect(area), outwards: true);

        // A cell holds the part of the sprite's box that its shape reaches; the cells are stacked from the top.
        var toUnits = toPixels.Invert();
        var (laid, height) = (new List<(Shape Shape, SKPath Path, SKRectI Place, Cell Cell)>(), 0);
        foreach (var (shape, path) in sprite.Shapes.Zip(paths))
        {
            var reach = SKRect.Inflate(path.TightBounds, shape.StrokeWidth / 2, shape.StrokeWidth / 2);
            var place = SKRectI.Ceiling(toPixels.MapRect(reach), outwards: true);
            place.Inflate(Margin, Margin);
            if (!place.IntersectsWith(box))
                continue;
            place.Intersect(box);
            var pixels = SKRectI.Create(0, height, place.Width, place.Height);
            laid.Add((shape, path, place, new Cell(pixels, toUnits.MapRect(place), shape.IsAdditive)));
            height += place.Height + Margin;
        }

        var width = laid.Count == 0 ? 1 : laid.Max(each => each.Cell.Pixels.Width);
        using var surface = SKSurface.Create(new SKImageInfo(width, Math.Max(height, 1), SKColorType.Alpha8));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var canvas = surface.Canvas;
        foreach (var (shape, path, place, (pixels, _, _)) in laid)
        {
            canvas.Save();
            canvas.ClipRect(pixels);
            canvas.Translate(pixels.Left - place.Left, pixels.Top - place.Top);
            canvas.Concat(toPixels);
            using var dashes = SpritePainter.DashesOf(shape);
            (paint.PathEffect, paint.IsStroke, paint.StrokeWidth) = (dashes, shape.StrokeWidth > 0, shape.StrokeWidth);
            paint.ColorF = SKColors.White;
            SpritePainter.SetPlain(paint, shape.Brush, Color.White);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
        Array.ForEach(paths, path => path.Dispose());
        return new SpriteMask(surface.Snapshot(), [.. laid.Select(each => each.Cell)]);
    }

    /// <param name="Pixels">Where the cell is on the image.</param>
    /// <param name="Area">Where it goes, in the sprite's units.</param>
    private readonly record struct Cell(SKRectI Pixels, SKRect Area, bool IsAdditive);
}
