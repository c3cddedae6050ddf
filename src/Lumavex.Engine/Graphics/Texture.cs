namespace Lumavex.Engine.Graphics;

/// <summary>
/// An opaque square picture that is worked out once, on first use: for what is too dear to shade each frame.
/// </summary>
/// <param name="side">In pixels.</param>
/// <param name="colorAt">The colour at a point of the unit square. Called from several threads at once.</param>
public sealed class Texture(int side, Func<Vector2, Color> colorAt)
{
    private readonly Lazy<byte[]> _pixels = new(() => Paint(side, colorAt));

    public int Side => side;

    /// <summary>Red, green, blue and alpha, row by row from the bottom. Safe from any thread.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels.Value;

    private static byte[] Paint(int side, Func<Vector2, Color> colorAt)
    {
        var pixels = new byte[side * side * 4];
        Parallel.For(0, side, y =>
        {
            for (var x = 0; x < side; x++)
            {
                var color = colorAt(new Vector2(x + 0.5f, y + 0.5f) / side).WithAlpha(1).ToVector();
                for (var channel = 0; channel < 4; channel++)
                    pixels[(y * side + x) * 4 + channel] = byte.CreateSaturating(color[channel] * 255 + 0.5f);
            }
        });
        return pixels;
    }
}
