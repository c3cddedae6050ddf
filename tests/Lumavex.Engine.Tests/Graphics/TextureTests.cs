using Lumavex.Engine.Graphics;

namespace Lumavex.Engine.Tests;

public sealed class TextureTests
{
    private const int Side = 37;
    private int _colorsWorkedOut;

    [Fact]
    public async Task A_texture_painted_ahead_is_copied_once_and_then_worked_out_again()
    {
        var (onTheSpot, ahead) = (Gradient(), Gradient());
        var painting = ahead.PaintAhead();
        Assert.Same(painting, ahead.PaintAhead());
        await painting;

        var worked = _colorsWorkedOut;
        var copied = Rows(ahead);
        Assert.Equal(worked, _colorsWorkedOut);
        Assert.Equal(Rows(onTheSpot), copied);

        // The copy is gone, as a texture is painted again only after it has been let go.
        worked = _colorsWorkedOut;
        Assert.Equal(copied, Rows(ahead));
        Assert.Equal(worked + Side * Side, _colorsWorkedOut);
    }

    [Fact]
    public void Rows_asked_for_while_it_is_painted_ahead_are_worked_out_on_the_spot()
    {
        var (onTheSpot, ahead) = (Gradient(), Gradient());
        _ = ahead.PaintAhead();
        Assert.Equal(Rows(onTheSpot), Rows(ahead));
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
