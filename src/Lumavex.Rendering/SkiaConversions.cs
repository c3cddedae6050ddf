/*
 * Turns the engine's vectors, rectangles, colours and matrices into Skia's types, clamping colours
 * on the way.
 */
namespace Lumavex.Rendering;

/// <summary>The engine's values in Skia's types.</summary>
internal static class SkiaConversions
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    public static SKColorF ToSkia(this Color color) => new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    public static SKColor ToBytes(this Color color) => (SKColor)color.ToSkia();

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21, which carries y into x,
    /// becomes the horizontal skew.
    /// </summary>
    public static void Concat(this SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
}
