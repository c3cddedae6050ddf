/*
 * Takes its snapshot when it is made, so later changes to the scene don't show in it. Callers give
 * pixels with Y up, which are turned into bitmap rows counted from the top.
 */
namespace Lumavex.Rendering.Tests;

/// <summary>A snapshot of the current run, read in the engine's coordinates.</summary>
internal sealed class Picture : IDisposable
{
    private readonly SKBitmap _bitmap = Snapshot.Take();

    public void ShowsAtPixel(uint rgb, Vector2 pixel)
    {
        var wanted = new SKColor(0xFF000000 | rgb);
        var seen = _bitmap.GetPixel((int)pixel.X, _bitmap.Height - 1 - (int)pixel.Y);
        int[] errors = [wanted.Red - seen.Red, wanted.Green - seen.Green, wanted.Blue - seen.Blue];
        // Each channel may be off by up to 6 of 255.
        Assert.True(errors.Max(Math.Abs) <= 6, $"Expected {wanted} at {pixel}, but saw {seen}.");
    }

    public void ShowsInWorld(uint rgb, float x, float y) =>
        ShowsAtPixel(rgb, Camera.Main!.WorldToScreen(new Vector2(x, y)));

    /// <summary>The box around all that is not black.</summary>
    public Rect Ink()
    {
        // The limits start inverted so that the first lit pixel sets both. A wholly black picture
        // leaves them inverted.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (index, color) in _bitmap.Pixels.Index())
        {
            // Pixels come row by row from the top: in a picture 1280 by 720, index 1285 is x 5 in
            // row 1, so y is 718.
            var pixel = new Vector2(index % _bitmap.Width, _bitmap.Height - 1 - index / _bitmap.Width);
            if (color != SKColors.Black)
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Rect(min, max);
    }

    public void Dispose() => _bitmap.Dispose();
}
