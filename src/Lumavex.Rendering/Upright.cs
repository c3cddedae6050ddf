namespace Lumavex.Rendering;

/// <summary>
/// The canvas's matrix around a point, with its turn taken out: for a circle, which shows no turn. Skia builds one GPU
/// program for circles under a turned matrix and another for those under an upright one, as the UI's round boxes are;
/// drawn upright, all of them share one. A paint's gradient is turned, or mirrored, instead, through <see cref="Map"/>.
/// </summary>
internal readonly struct Upright
{
    private const float Tolerance = 1e-4f;

    private readonly SKMatrix _fromCanvas;

    private Upright(SKMatrix matrix, SKMatrix fromCanvas) => (Matrix, _fromCanvas) = (matrix, fromCanvas);

    /// <summary>Scales as the canvas does, about the point where <c>centre</c> lands.</summary>
    public SKMatrix Matrix { get; }

    /// <summary>False where the canvas stretches or skews, which a circle does show.</summary>
    public static bool TryFind(in SKMatrix canvas, SKPoint centre, out Upright upright)
    {
        upright = default;
        var (across, up) = (new Vector2(canvas.ScaleX, canvas.SkewY), new Vector2(canvas.SkewX, canvas.ScaleY));
        var scale = across.Length();
        if (canvas.Persp0 != 0 || canvas.Persp1 != 0 || !(scale > 0)
            || MathF.Abs(up.Length() - scale) > Tolerance * scale
            || MathF.Abs(Vector2.Dot(across, up)) > Tolerance * scale * scale)
            return false;

        var place = canvas.MapPoint(centre);
        var matrix = new SKMatrix(scale, 0, place.X, 0, scale, place.Y, 0, 0, 1);
        upright = new Upright(matrix, matrix.Invert().PreConcat(canvas));
        return true;
    }

    /// <summary>Whether Skia takes a box with these corners for a circle.</summary>
    public static bool IsRound(Vector2 size, float corner) => size.X == size.Y && 2 * corner >= size.X;

    /// <summary>A circle of this radius, in the canvas's units, around the centre that this was found for.</summary>
    public void DrawCircle(SKCanvas canvas, float radius, SKPaint paint)
    {
        canvas.Save();
        canvas.SetMatrix(Matrix);
        canvas.DrawCircle(0, 0, radius, paint);
        canvas.Restore();
    }

    /// <summary>Where a point of the canvas's coordinates lies in those of <see cref="Matrix"/>.</summary>
    public Vector2 Map(Vector2 point)
    {
        var mapped = _fromCanvas.MapPoint(point.X, point.Y);
        return new Vector2(mapped.X, mapped.Y);
    }
}
