namespace Lumavex.Rendering;

/// <summary>Pictures of the current run that need no display, for tests and tools.</summary>
public static class Snapshot
{
    /// <summary>The screen as it stands. The caller disposes the bitmap.</summary>
    public static SKBitmap Take()
    {
        var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new SceneRenderer();
        renderer.Draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// A sprite at one pixel to the unit, as RGBA with straight alpha. The caller disposes the bitmap.
    /// </summary>
    public static SKBitmap Of(Sprite sprite)
    {
        var size = Vector2.Max(Vector2.Round(sprite.Size), Vector2.One);
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var shaders = new ShaderLibrary();
        using var textures = new TextureCache();
        using var painter = new SpritePainter(shaders, textures);
        canvas.Clear();
        canvas.Translate((size / 2).ToSkia());
        canvas.Scale(1, -1);
        painter.Draw(canvas, sprite, Color.White);
        return bitmap;
    }

    public static void SavePng(string path)
    {
        using var bitmap = Take();
        bitmap.SavePng(path);
    }

    public static void SavePng(this SKBitmap bitmap, string path)
    {
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
