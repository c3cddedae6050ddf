namespace Lumavex.Rendering;

/// <summary>The colour in which a mask is painted: a shade short of opaque, for masks to share GPU programs.</summary>
/// <remarks>
/// Skia builds one program for a mask painted in opaque white and another for any other colour, and where it blends
/// by adding, one for an opaque colour and another for a translucent one. A colour a shade short of opaque takes the
/// second of each. The shade is a quarter of the step between two 8-bit values, so no pixel shows it.
/// </remarks>
internal static class MaskColor
{
    private const float MostAlpha = 1 - 1 / 1024f;

    public static SKColorF Of(SKColorF color) => color.WithAlpha(MathF.Min(color.Alpha, MostAlpha));
}
