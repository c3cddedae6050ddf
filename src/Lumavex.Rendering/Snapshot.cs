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
