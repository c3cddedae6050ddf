using System.Runtime.CompilerServices;

namespace Lumavex.Rendering;

/// <summary>Draws sprites in their own coordinates.</summary>
internal sealed class SpritePainter(ShaderLibrary shaders)
{
    // Weak, so that what Skia holds for a sprite goes when the sprite does.
    private readonly ConditionalWeakTable<Sprite, PreparedShape[]> _prepared = [];

    public void Draw(SKCanvas canvas, Sprite sprite, Color tint, Material? material = null)
    {
        foreach (var (shape, paint, path) in _prepared.GetValue(sprite, Prepare))
        {
            switch (shape.Brush)
            {
                case Brush.Solid solid:
                    paint.ColorF = (solid.Color * tint).ToSkia();
                    break;
                case Brush.Linear linear:
                    paint.SetLinear(linear.From, linear.To, tint, linear.Stops);
                    break;
                case Brush.Radial radial:
                    paint.SetRadial(radial.Centre, radial.Radius, tint, radial.Stops);
                    break;
                case Brush.Shaded:
                    shaders.Apply(material, paint, canvas);
                    paint.SetTint(tint);
                    break;
                default:
                    paint.SetTint(tint);
                    break;
            }

            // Circles and boxes have a quicker way through the GPU than paths.
            if (shape.Outline is Outline.Circle circle)
            {
                canvas.DrawCircle(circle.Centre.ToSkia(), circle.Radius, paint);
            }
            else if (shape.Outline is Outline.Box box)
            {
                var corner = CornerRadius(box.Size, box.CornerRadius);
                canvas.DrawRoundRect(Rect.Around(box.Centre, box.Size).ToSkia(), corner, corner, paint);
            }
            else if (path is not null)
            {
                canvas.DrawPath(path, paint);
            }
        }
    }

    /// <summary>Limits a radius so that a box becomes a pill, where Skia would make it an ellipse.</summary>
    public static float CornerRadius(Vector2 size, float wanted) => MathF.Min(wanted, MathF.Min(size.X, size.Y) / 2);

    private static PreparedShape[] Prepare(Sprite sprite)
    {
        var shapes = new PreparedShape[sprite.Shapes.Count];
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = sprite.Shapes[i];
            shapes[i] = new PreparedShape(shape, CreatePaint(shape), ParsePath(shape.Outline, sprite));
        }
        return shapes;
    }

    private static SKPath? ParsePath(Outline outline, Sprite sprite)
    {
        if (outline is not Outline.Path { Data: var data })
            return null;
        var path = SKPath.ParseSvgPathData(data);
        if (path is null)
            Log.Error($"The sprite \"{sprite.Name}\" has a path that cannot be read: {data}");
        return path;
    }

    private static SKPaint CreatePaint(Shape shape)
    {
        using var shader = shape.Brush is Brush.Tiled(var texture, var period) ? CreateTiles(texture, period) : null;
        using var dashes = shape.Dash is var (on, off) ? SKPathEffect.CreateDash([on, off], 0) : null;
        return new SKPaint
        {
            IsAntialias = shape.Brush is not Brush.Tiled,
            IsDither = shape.Brush is Brush.Linear or Brush.Radial,
            IsStroke = shape.StrokeWidth > 0,
            StrokeWidth = shape.StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = shape.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
            Shader = shader,
            PathEffect = dashes,
        };
    }

    private static SKShader CreateTiles(Texture texture, float period)
    {
        var format = new SKImageInfo(texture.Side, texture.Side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, texture.Pixels);
        return image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(period / texture.Side, period / texture.Side));
    }

    private readonly record struct PreparedShape(Shape Shape, SKPaint Paint, SKPath? Path);
}
