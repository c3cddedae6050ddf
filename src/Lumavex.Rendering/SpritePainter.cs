using System.Runtime.CompilerServices;

namespace Lumavex.Rendering;

/// <summary>Draws sprites in their own coordinates.</summary>
internal sealed class SpritePainter(ShaderLibrary shaders, TextureCache textures) : IDisposable
{
    // Skia makes one GPU program for an upright circle and another for a turned one. This makes them all alike.
    private const float UnseenRadians = 3e-5f;

    // Weak, so that what Skia holds for a sprite goes when the sprite does.
    private readonly ConditionalWeakTable<Sprite, PreparedShape[]> _prepared = [];
    private readonly SKPaint _paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material = null)
    {
        var view = canvas.LocalClipBounds;
        foreach (var (shape, bounds, stencil) in _prepared.GetValue(sprite, Prepare))
        {
            if (!view.IntersectsWith(bounds))
                continue;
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

    public void Dispose() => _paint.Dispose();

    /// <summary>Limits a radius so that a box becomes a pill, where Skia would make it an ellipse.</summary>
    public static float CornerRadius(Vector2 size, float wanted) => MathF.Min(wanted, MathF.Min(size.X, size.Y) / 2);

    private static PreparedShape[] Prepare(Sprite sprite)
    {
        var shapes = new PreparedShape[sprite.Shapes.Count];
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = sprite.Shapes[i];
            var stroke = new Vector2(shape.StrokeWidth);
            shapes[i] = shape switch
            {
                // These have a quick way of their own through the GPU.
                { Dash: null, Outline: Outline.Circle(var radius, var centre) } =>
                    new(shape, Rect.Around(centre, new Vector2(2 * radius) + stroke).ToSkia(), null),
                { Dash: null, Outline: Outline.Box box } =>
                    new(shape, Rect.Around(box.Centre, box.Size + stroke).ToSkia(), null),
                _ => PrepareStencil(shape, sprite),
            };
        }
        return shapes;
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

    private readonly record struct PreparedShape(Shape Shape, SKRect Bounds, Stencil? Stencil);
}
