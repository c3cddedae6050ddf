namespace Lumavex.Engine.Graphics;

/// <summary>
/// An opaque square picture that is worked out when it comes on screen: for what is too dear to shade each frame.
/// </summary>
/// <param name="side">In pixels.</param>
/// <param name="colorAt">The colour at a point of the unit square. Called from several threads at once.</param>
public sealed class Texture(int side, Func<Vector2, Color> colorAt)
{
    private readonly Lazy<Task<byte[]>> _ahead = new(() => Task.Run(() =>
    {
        var pixels = new byte[4 * side * side];
        Parallel.For(0, side, y => Paint(side, colorAt, y, pixels.AsSpan(4 * side * y, 4 * side)));
        return pixels;
    }));

    public int Side => side;

    /// <summary>
    /// Starts working the whole picture out on other threads, for a texture that will soon be shown, so that
    /// its first showing only has to copy it. The copy is kept for the texture's life.
    /// </summary>
    /// <returns>Done when the picture is ready; the same each time.</returns>
    public Task PaintAhead() => _ahead.Value;

    /// <summary>Writes red, green, blue and alpha for each pixel. Rows count from the bottom.</summary>
    public void PaintRow(int y, Span<byte> row)
    {
        // Not waited for: rows that are asked for before it is ready are simply worked out here.
        if (_ahead.IsValueCreated && _ahead.Value.IsCompletedSuccessfully)
            _ahead.Value.Result.AsSpan(4 * side * y, 4 * side).CopyTo(row);
        else
            Paint(side, colorAt, y, row);
    }

    private static void Paint(int side, Func<Vector2, Color> colorAt, int y, Span<byte> row)
    {
        for (var x = 0; x < side; x++)
        {
            var (red, green, blue, _) = colorAt(new Vector2(x + 0.5f, y + 0.5f) / side);
            (row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]) = (Byte(red), Byte(green), Byte(blue), 255);
        }

        static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255 + 0.5f), 0, 255);
    }
}
