namespace Lumavex.Engine.Graphics;

/// <summary>
/// An opaque square picture that is worked out when it comes on screen: for what is too dear to shade each frame.
/// </summary>
public sealed class Texture
{
    private readonly int _side;
    private readonly Func<Vector2, Color> _colorAt;
    private readonly Lazy<Task> _ahead;
    private byte[]? _painted;
    private int _rowsToCopy;

    /// <param name="side">In pixels.</param>
    /// <param name="colorAt">The colour at a point of the unit square. Called from several threads at once.</param>
    public Texture(int side, Func<Vector2, Color> colorAt)
    {
        (_side, _colorAt) = (side, colorAt);
        _ahead = new Lazy<Task>(() => Task.Run(() =>
        {
            var pixels = new byte[4 * side * side];
            Parallel.For(0, side, y => Paint(y, pixels.AsSpan(4 * side * y, 4 * side)));
            _rowsToCopy = side;
            Volatile.Write(ref _painted, pixels);
        }));
    }

    public int Side => _side;

    /// <summary>
    /// Starts working the whole picture out on other threads, for a texture that will soon be shown, so that its
    /// first showing only has to copy it. The copy is let go once each of its rows has been taken.
    /// </summary>
    /// <returns>Done when the picture is ready; the same each time.</returns>
    public Task PaintAhead() => _ahead.Value;

    /// <summary>Writes red, green, blue and alpha for each pixel. Rows count from the bottom.</summary>
    public void PaintRow(int y, Span<byte> row)
    {
        // Not waited for: rows that are asked for before it is ready are simply worked out here.
        if (Volatile.Read(ref _painted) is not { } painted)
        {
            Paint(y, row);
            return;
        }
        painted.AsSpan(4 * _side * y, 4 * _side).CopyTo(row);
        if (Interlocked.Decrement(ref _rowsToCopy) == 0)
            Volatile.Write(ref _painted, null);
    }

    private void Paint(int y, Span<byte> row)
    {
        for (var x = 0; x < _side; x++)
        {
            var (red, green, blue, _) = _colorAt(new Vector2(x + 0.5f, y + 0.5f) / _side);
            (row[4 * x], row[4 * x + 1], row[4 * x + 2], row[4 * x + 3]) = (Byte(red), Byte(green), Byte(blue), 255);
        }

        static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255 + 0.5f), 0, 255);
    }
}
