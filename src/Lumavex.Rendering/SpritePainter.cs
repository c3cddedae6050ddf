using System.Runtime.CompilerServices;

namespace Lumavex.Rendering;

/// <summary>Draws sprites in their own coordinates.</summary>
/// <param name="changes">Where to note what would be drawn while it surveys a frame; null when it never does.</param>
internal sealed class SpritePainter(ShaderLibrary shaders, TextureCache textures, Changes? changes = null) : IDisposable
{
    // Skia makes one GPU program for an upright circle and another for a turned one. Circles that cannot be drawn
    // upright, the shaded ones and the batches of discs, are all turned by this instead, so that they are all alike.
    public const float UnseenRadians = 3e-5f;

    // Weak, so that what Skia holds for a sprite goes when the sprite does.
    private readonly ConditionalWeakTable<Sprite, PreparedSprite> _prepared = [];
    private readonly SKPaint _paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _discs = new() { IsAntialias = true };
    private readonly SKPaint _mask = new();

    public void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material = null)
    {
        var prepared = _prepared.GetValue(sprite, Prepare);
        if (changes is { IsSurveying: true })
        {
            // Whether the mask is ready is noted too, so that its arrival draws it.
            var isMasked = prepared.Mask is { IsCompletedSuccessfully: true };
            var look = HashCode.Combine(tint, shaders.Digest(material, canvas), isMasked);
            changes.Note(canvas, sprite, prepared.Bounds, look);
            foreach (var (shape, bounds, stencil, _) in prepared.Shapes)
            {
                if (shape.Brush is Brush.Tiled tiled)
                    textures.Keep(tiled);
                if (stencil is not null && !isMasked && canvas.LocalClipBounds.IntersectsWith(bounds))
                    stencil.Prepare(canvas);
            }
            return;
        }

        if (!DrawMask(canvas, prepared, tint))
            DrawShapes(canvas, prepared, tint, material);
    }

    private void DrawShapes(SKCanvas canvas, PreparedSprite prepared, Color tint, Material? material)
    {
        var view = canvas.LocalClipBounds;
        foreach (var (shape, bounds, stencil, discs) in prepared.Shapes)
        {
            if (!view.IntersectsWith(bounds))
                continue;
            if (discs is not null)
            {
                discs.Draw(canvas, tint, _discs);
                continue;
            }
            var round = stencil is null && shape.Brush is Brush.Solid or Brush.Linear or Brush.Radial
                ? AsCircle(shape.Outline) : null;
            Upright? upright = round is var (centre, _)
                && Upright.TryFind(canvas.TotalMatrix, centre.ToSkia(), out var found) ? found : null;
            Dip(shape, tint, material, canvas, upright);
            _paint.IsAntialias = stencil is null && shape.Brush is not Brush.Tiled;
            (_paint.IsStroke, _paint.StrokeWidth) = (shape.StrokeWidth > 0, shape.StrokeWidth);
            if (stencil is not null)
            {
                stencil.Draw(canvas, _paint);
            }
            else if (upright is { } turn)
            {
                turn.DrawCircle(canvas, round!.Value.Radius, _paint);
            }
            else if (shape.Outline is Outline.Box box)
            {
                var corner = CornerRadius(box.Size, box.CornerRadius);
                var isQuarterTurned = corner > 0 && !_paint.IsStroke && canvas.TotalMatrix is { ScaleX: 0, ScaleY: 0 };
                if (isQuarterTurned)
                {
                    // Under a quarter turn, Skia fills a round box by its program for turned circles, which nothing
                    // else here uses. At any other turn it takes the round-box program that all the others share.
                    // An outline is left as it is: turned, it would be worked out as a path.
                    canvas.Save();
                    canvas.RotateRadians(UnseenRadians);
                }
                canvas.DrawRoundRect(Rect.Around(box.Centre, box.Size).ToSkia(), corner, corner, _paint);
                if (isQuarterTurned)
                    canvas.Restore();
            }
            else if (shape.Outline is Outline.Circle circle)
            {
                canvas.Save();
                canvas.RotateRadians(UnseenRadians);
                canvas.DrawCircle(circle.Centre.ToSkia(), circle.Radius, _paint);
                canvas.Restore();
            }
        }
    }

    // Until its mask is ready, a sprite is drawn shape by shape.
    private bool DrawMask(SKCanvas canvas, PreparedSprite prepared, Color tint)
    {
        if (prepared.Mask is not { IsCompletedSuccessfully: true } mask)
            return false;
        mask.Result.Draw(canvas, tint, _mask);
        return true;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _discs.Dispose();
        _mask.Dispose();
    }

    /// <summary>A circle, or a box that its corners make one, which Skia draws as a circle.</summary>
    private static (Vector2 Centre, float Radius)? AsCircle(Outline outline) => outline switch
    {
        Outline.Circle circle => (circle.Centre, circle.Radius),
        Outline.Box box when Upright.IsRound(box.Size, CornerRadius(box.Size, box.CornerRadius)) =>
            (box.Centre, box.Size.X / 2),
        _ => null,
    };

    /// <summary>Limits a radius so that a box becomes a pill, where Skia would make it an ellipse.</summary>
    public static float CornerRadius(Vector2 size, float wanted) => MathF.Min(wanted, MathF.Min(size.X, size.Y) / 2);

    private static PreparedSprite Prepare(Sprite sprite)
    {
        // A disc waits to be drawn with the others for as long as nothing that is drawn after it covers it.
        List<PreparedShape> prepared = [];
        List<(Vector2 Centre, float Radius, Color Color)> waiting = [];
        foreach (var shape in sprite.Shapes)
        {
            var stroke = new Vector2(shape.StrokeWidth);
            if (IsPlainDisc(shape, out var circle, out var color))
            {
                waiting.Add((circle.Centre, circle.Radius, color));
                continue;
            }
            var next = shape switch
            {
                // These have a quick way of their own through the GPU.
                { Dash: null, Outline: Outline.Circle(var radius, var centre) } =>
                    new PreparedShape(shape, Rect.Around(centre, new Vector2(2 * radius) + stroke).ToSkia()),
                { Dash: null, Outline: Outline.Box box } =>
                    new PreparedShape(shape, Rect.Around(box.Centre, box.Size + stroke).ToSkia()),
                _ => PrepareStencil(shape, sprite),
            };
            if (waiting.Exists(disc => next.Bounds.IntersectsWith(DiscBatch.BoundsOf(disc.Centre, disc.Radius))))
                Flush();
            prepared.Add(next);
        }
        Flush();
        var all = prepared.Count > 0 ? prepared[0].Bounds : SKRect.Empty;
        foreach (var each in prepared)
            all = SKRect.Union(all, each.Bounds);
        var mask = SpriteMask.Start(sprite, shape => ToPath(shape.Outline, sprite));
        if (mask is not null)
            all = SKRect.Union(all, SpriteMask.AreaOf(sprite));
        return new PreparedSprite([.. prepared], all, mask);

        void Flush()
        {
            if (waiting.Count == 0)
                return;
            var batch = new DiscBatch(waiting);
            prepared.Add(new PreparedShape(sprite.Shapes[0], batch.Bounds, Discs: batch));
            waiting.Clear();
        }
    }

    private static bool IsPlainDisc(Shape shape, out Outline.Circle circle, out Color color)
    {
        (circle, color) = (null!, default);
        if (shape is not { Outline: Outline.Circle round, Brush: Brush.Solid solid, StrokeWidth: 0, IsAdditive: false })
            return false;
        (circle, color) = (round, solid.Color);
        return true;
    }

    private static PreparedShape PrepareStencil(Shape shape, Sprite sprite)
    {
        using var dashes = DashesOf(shape);
        var stencil = new Stencil(ToPath(shape.Outline, sprite), new SKPaint
        {
            IsAntialias = true,
            IsStroke = shape.StrokeWidth > 0,
            StrokeWidth = shape.StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = dashes,
        });
        return new PreparedShape(shape, stencil.Bounds, stencil);
    }

    private static SKPath ToPath(Outline outline, Sprite sprite)
    {
        using var builder = new SKPathBuilder();
        switch (outline)
        {
            case Outline.Circle(var radius, var centre):
                builder.AddCircle(centre.X, centre.Y, radius);
                break;
            case Outline.Box box:
                var corner = CornerRadius(box.Size, box.CornerRadius);
                builder.AddRoundRect(Rect.Around(box.Centre, box.Size).ToSkia(), corner, corner);
                break;
            case Outline.Path(var data):
                if (SKPath.ParseSvgPathData(data) is { } path)
                    return path;
                Log.Error($"The sprite \"{sprite.Name}\" has a path that cannot be read: {data}");
                break;
        }
        return builder.Detach();
    }

    /// <param name="upright">Where the shape is drawn upright, for its gradient to be turned instead.</param>
    private void Dip(Shape shape, Color tint, Material? material, SKCanvas canvas, Upright? upright = null)
    {
        _paint.BlendMode = shape.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.SetTint(shape.Brush is Brush.Tiled or Brush.Shaded ? tint : Color.White);
        if (SetPlain(_paint, shape.Brush, tint, upright))
            return;
        if (shape.Brush is Brush.Tiled tiled)
            _paint.Shader = textures.ShaderOf(tiled);
        else if (shape.Brush is Brush.Shaded)
            shaders.Apply(material, _paint, canvas);
    }

    /// <summary>Gives the paint a plain colour or a gradient, tinted; false for a brush that takes more than that.</summary>
    /// <param name="upright">Where the shape is drawn upright, for its gradient to be turned instead.</param>
    internal static bool SetPlain(SKPaint paint, Brush brush, Color tint, Upright? upright = null)
    {
        Vector2 At(Vector2 point) => upright is { } turn ? turn.Map(point) : point;
        switch (brush)
        {
            case Brush.Solid solid:
                (paint.Shader, paint.ColorF) = (null, (solid.Color * tint).ToSkia());
                return true;
            case Brush.Linear linear:
                paint.SetLinear(At(linear.From), At(linear.To), tint, linear.Stops);
                return true;
            case Brush.Radial radial:
                paint.SetRadial(At(radial.Centre), radial.Radius, tint, radial.Stops);
                return true;
            default:
                return false;
        }
    }

    internal static SKPathEffect? DashesOf(Shape shape) =>
        shape.Dash is var (on, off) ? SKPathEffect.CreateDash([on, off], 0) : null;

    /// <param name="Mask">For a sprite that is drawn as a mask, once that is painted.</param>
    private sealed record PreparedSprite(PreparedShape[] Shapes, SKRect Bounds, Task<SpriteMask>? Mask);

    /// <summary>One step of drawing a sprite: a shape, or a batch of discs.</summary>
    private readonly record struct PreparedShape(
        Shape Shape, SKRect Bounds, Stencil? Stencil = null, DiscBatch? Discs = null);
}
