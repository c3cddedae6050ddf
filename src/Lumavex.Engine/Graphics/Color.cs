/*
 * Carries a colour as an immutable value whose operations clamp nothing, so results can leave the
 * 0 to 1 range.
 */
namespace Lumavex.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor's alpha of 1, so all four channels are 0.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From a number such as <c>0xFF8800</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// Alpha mixes like the rest: White to Clear at 0.5 gives 0.5 in every channel.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), share);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
