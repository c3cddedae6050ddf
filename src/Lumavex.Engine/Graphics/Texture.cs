namespace Lumavex.Engine.Graphics;

/// <summary>
/// An opaque square picture that is worked out when it comes on screen: for what is too dear to shade each frame.
/// </summary>
/// <param name="side">In pixels.</param>
/// <param name="colorAt">The colour at a point of the unit square. Called from several threads at once.</param>
public sealed class Texture(int side, Func<Vector2, Color> colorAt)
{
    public int Side => side;

    /// <summary>Writes red, green, blue and alpha for each pixel. Rows count from the bottom.</summary>
    public void PaintRow(int y, Span<byte> row)
    {
        for (var x = 0; x < side; x++)
        {
            var (red, green, blue, _) = colorAt(new Vector2(x + 0.5f, y + 0.5f) / side);
            (row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]) = (Byte(red), Byte(green), Byte(blue), 255);
        }

        static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255 + 0.5f), 0, 255);
    }
}
