/*
 * Draws UI elements without a window and checks the pixels, in coordinates that start at the
 * bottom left with y up. Most tests add graphics to one shared box, take a picture and probe
 * points or the bounds of the ink. The last test calls the line breaker directly, with made-up
 * widths instead of a font.
 */
using Lumavex.Rendering.Text;

namespace Lumavex.Rendering.Tests;

public sealed class UiDrawingTests : IDisposable
{
    private readonly HeadlessRun _run = new();
    /// <summary>
    /// The box covers x from 100 to 500 and y from 100 to 300, and the expected positions below
    /// follow from that. Field initialisers run in textual order, so the run exists before this
    /// canvas is made.
    /// </summary>
    private readonly UiRect _box =
        Canvas.Create("UI").AddChild("Box").Place(Anchor.BottomLeft, new(100), new(400, 200));

    public void Dispose() => _run.Dispose();

    [Fact]
    public void APanelShadesDownwardsInsideItsBorderAndCorners()
    {
        _box.Add(new Image { Color = new(1, 0, 0), BottomColor = new(0, 0, 1), CornerRadius = 40, BorderWidth = 4 });

        using var picture = new Picture();
        // At y 250 the point is three quarters of the way up, so red is 0.75 (BF) and blue 0.25
        // (40).
        picture.ShowsAtPixel(0xBF0040, new Vector2(300, 250));
        picture.ShowsAtPixel(0xFFFFFF, new Vector2(101, 200));
        picture.ShowsAtPixel(0x000000, new Vector2(99, 200));
        // The corner's centre is at (140, 140), about 51 away and so beyond the radius of 40.
        picture.ShowsAtPixel(0x000000, new Vector2(104, 104));
    }

    [Fact]
    public void GroupsMultiplyTheirAlphaOverASpriteFittedWithoutDistortion()
    {
        var square = new Sprite("Square", Vector2.One, new Shape(new Outline.Box(Vector2.One), Color.White));
        _box.Add(new CanvasGroup { Alpha = 0.5f });
        var icon = _box.AddChild("Icon").Stretch();
        icon.Add(new CanvasGroup { Alpha = 0.5f });
        icon.Add(new Image { Sprite = square });
        // If this white image were drawn, the ink would fill the whole width of the box.
        _box.AddChild("Hidden").Stretch().Add(new Image()).SceneObject.SetActive(false);

        using var picture = new Picture();
        // Two nested groups of 0.5 leave 0.25 of white over black, which is 0x40.
        picture.ShowsAtPixel(0x404040, new Vector2(300, 200));
        // A square sprite in a box of 400 by 200 becomes 200 by 200, centred. The upper bounds are
        // the last inked pixels, hence 399 and 299.
        Assert.Equal(new Rect(new(200, 100), new(399, 299)), picture.Ink());
    }

    /// <summary>
    /// Two glyphs of 40 are 80 wide, so their centre lies 40 from the side they are aligned to.
    /// Twelve need 480, more than the box's 400, so they wrap; the full first line puts the centre
    /// at x 300.
    /// </summary>
    [Theory]
    [InlineData("引力", 0, 1, 140, 273)]
    [InlineData("引力", 0.5f, 0.5f, 300, 200)]
    [InlineData("引力", 1, 0, 460, 127)]
    [InlineData("引力引力引力引力引力引力", 0, 1, 300, 246)]
    public void TextStandsWhereItIsAligned(string text, float alignX, float alignY, float x, float y)
    {
        _box.Add(new Label { Text = text, FontSize = 40, Alignment = new Vector2(alignX, alignY) });

        using var picture = new Picture();
        Assert.InRange(Vector2.Distance(new Vector2(x, y), picture.Ink().Centre), 0, 4);
    }

    [Fact]
    public void ALabelIsSetAgainWhenItsTextChanges()
    {
        var label = _box.Add(new Label { Text = "一" });
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new SceneRenderer();
        renderer.Draw(canvas);

        label.Text = "二";
        // The same renderer draws over its first picture, so a kept layout or a leftover glyph
        // would differ from the fresh snapshot.
        renderer.Draw(canvas);

        using var fresh = Snapshot.Take();
        Assert.True(fresh.GetPixelSpan().SequenceEqual(bitmap.GetPixelSpan()));
    }

    /// <summary>
    /// With room for four characters of width 1, a full stop or closing bracket may not start a
    /// line, nor an opening bracket end one, so a neighbour moves along. Numbers and words stay
    /// whole unless they alone exceed the room, spaces at a break are dropped, and an empty line is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四。五", "一二三|四。五")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("ab cde fg", "ab|cde|fg")]
    [InlineData("一二100", "一二|100")]
    [InlineData("abcdef", "abcd|ef")]
    [InlineData("一\n\n二", "一||二")]
    public void LinesBreakWhereAReaderExpects(string text, string expected)
    {
        var lines = LineBreaker.Break(text, [.. text.Select(_ => 1f)], room: 4);

        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line])));
    }
}
