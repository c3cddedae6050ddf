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
            if (shape.Brush is Brush.Shaded)
                shaders.Apply(material, paint, canvas);
            if (shape.Brush is Brush.Solid solid)
                paint.ColorF = (solid.Color * tint).ToSkia();
            else
                paint.SetTint(tint);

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
        using var shader = CreateShader(shape.Brush);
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

    private static SKShader? CreateShader(Brush brush) => brush switch
    {
        Brush.Linear(var from, var to, var stops) => SKShader.CreateLinearGradient(
            from.ToSkia(), to.ToSkia(), Colors(stops), Places(stops), SKShaderTileMode.Clamp),
        Brush.Radial(var centre, var radius, var stops) => SKShader.CreateRadialGradient(
            centre.ToSkia(), radius, Colors(stops), Places(stops), SKShaderTileMode.Clamp),
        Brush.Tiled(var texture, var period) => CreateTiles(texture, period),
        _ => null,
    };

    private static SKShader CreateTiles(Texture texture, float period)
    {
        var format = new SKImageInfo(texture.Side, texture.Side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, texture.Pixels);
        return image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(period / texture.Side, period / texture.Side));
    }

    private static SKColor[] Colors((float At, Color Color)[] stops) => [.. stops.Select(stop => stop.Color.ToBytes())];

    private static float[] Places((float At, Color Color)[] stops) => [.. stops.Select(stop => stop.At)];

    private readonly record struct PreparedShape(Shape Shape, SKPaint Paint, SKPath? Path);
}
