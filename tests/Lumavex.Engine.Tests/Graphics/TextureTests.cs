using Lumavex.Engine.Graphics;

namespace Lumavex.Engine.Tests;

public sealed class TextureTests
{
    private const int Side = 37;
    private int _colorsWorkedOut;

    [Fact]
    public async Task A_texture_painted_ahead_gives_the_same_rows_and_then_only_copies_them()
    {
        var (onTheSpot, ahead) = (Gradient(), Gradient());
        var painting = ahead.PaintAhead();
        Assert.Same(painting, ahead.PaintAhead());
        // Rows asked for before it is ready are worked out on the spot.
        Assert.Equal(Rows(onTheSpot), Rows(ahead));

        await painting;
        var worked = _colorsWorkedOut;
        var copied = Rows(ahead);
        Assert.Equal(worked, _colorsWorkedOut);
        Assert.Equal(Rows(onTheSpot), copied);
    }

    // Every pixel differs from its neighbours, so a row copied from the wrong place shows.
    private Texture Gradient() => new(Side, point =>
    {
        Interlocked.Increment(ref _colorsWorkedOut);
        return new Color(point.X, point.Y, (point.X + point.Y) / 2, 1);
    });

    private static byte[][] Rows(Texture texture) => [.. Enumerable.Range(0, texture.Side).Select(y =>
    {
        var row = new byte[4 * texture.Side];
        texture.PaintRow(y, row);
        return row;
    })];
}
