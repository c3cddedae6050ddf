using System.Runtime.CompilerServices;

namespace Lumavex.Rendering;

/// <summary>Draws sprites in their own coordinates.</summary>
/// <param name="changes">Where to note what would be drawn while it surveys a frame; null when it never does.</param>
internal sealed class SpritePainter(ShaderLibrary shaders, TextureCache textures, Changes? changes = null) : IDisposable
{
    // Skia makes one GPU program for an upright circle and another for a turned one. This makes them all alike.
    public const float UnseenRadians = 3e-5f;

    // Weak, so that what Skia holds for a sprite goes when the sprite does.
    private readonly ConditionalWeakTable<Sprite, PreparedSprite> _prepared = [];
    private readonly SKPaint _paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _discs = new() { IsAntialias = true };

    public void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material = null)
    {
        var prepared = _prepared.GetValue(sprite, Prepare);
        if (changes is { IsSurveying: true })
        {
            changes.Note(canvas, sprite, prepared.Bounds, HashCode.Combine(tint, shaders.Digest(material, canvas)));
            foreach (var (shape, _, _, _) in prepared.Shapes)
            {
                if (shape.Brush is Brush.Tiled tiled)
                    textures.Keep(tiled);
            }
            return;
        }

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
            Dip(shape, tint, material, canvas);
            _paint.IsAntialias = stencil is null && shape.Brush is not Brush.Tiled;
            (_paint.IsStroke, _paint.StrokeWidth) = (shape.StrokeWidth > 0, shape.StrokeWidth);
            if (stencil is not null)
            {
                stencil.Draw(canvas, _paint);
            }
            else if (shape.Outline is Outline.Box box)
            {
                var corner = CornerRadius(box.Size, box.CornerRadius);
                canvas.DrawRoundRect(Rect.Around(box.Centre, box.Size).ToSkia(), corner, corner, _paint);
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

    public void Dispose()
    {
        _paint.Dispose();
        _discs.Dispose();
    }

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
        return new PreparedSprite([.. prepared], all);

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
        using var dashes = shape.Dash is var (on, off) ? SKPathEffect.CreateDash([on, off], 0) : null;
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

    private void Dip(Shape shape, Color tint, Material? material, SKCanvas canvas)
    {
        _paint.BlendMode = shape.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.SetTint(shape.Brush is Brush.Tiled or Brush.Shaded ? tint : Color.White);
        switch (shape.Brush)
        {
            case Brush.Solid solid:
                (_paint.Shader, _paint.ColorF) = (null, (solid.Color * tint).ToSkia());
                break;
            case Brush.Linear linear:
                _paint.SetLinear(linear.From, linear.To, tint, linear.Stops);
                break;
            case Brush.Radial radial:
                _paint.SetRadial(radial.Centre, radial.Radius, tint, radial.Stops);
                break;
            case Brush.Tiled tiled:
                _paint.Shader = textures.ShaderOf(tiled);
                break;
            case Brush.Shaded:
                shaders.Apply(material, _paint, canvas);
                break;
        }
    }

    private sealed record PreparedSprite(PreparedShape[] Shapes, SKRect Bounds);

    /// <summary>One step of drawing a sprite: a shape, or a batch of discs.</summary>
    private readonly record struct PreparedShape(
        Shape Shape, SKRect Bounds, Stencil? Stencil = null, DiscBatch? Discs = null);
}
