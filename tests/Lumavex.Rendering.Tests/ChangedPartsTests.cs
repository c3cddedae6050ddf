/*
 * Tests drawing onto a bitmap that is kept from one call to the next, where only the parts that
 * changed are painted again. Each test first calls DrawChanges with isFresh true to fill the
 * bitmap, then changes the scene, runs a frame and calls it with isFresh false. The result says
 * whether anything was drawn, and Changed lists the parts. Most tests then compare the kept bitmap
 * with a snapshot drawn whole.
 */
namespace Lumavex.Rendering.Tests;

public sealed class ChangedPartsTests : IDisposable
{
    private readonly HeadlessRun _run = new(() => new SceneObject("Camera").Add<Camera>());
    /// <summary>
    /// Has to be as large as a snapshot, since the two arrays of pixels are compared whole.
    /// </summary>
    private readonly SKBitmap _kept = new(1280, 720);
    private readonly SKCanvas _canvas;
    private readonly SceneRenderer _renderer = new();

    public ChangedPartsTests() => _canvas = new SKCanvas(_kept);

    /// <summary>
    /// The canvas goes before the bitmap that it draws on.
    /// </summary>
    public void Dispose()
    {
        _renderer.Dispose();
        _canvas.Dispose();
        _kept.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The names choose an arm of the switch in the test. Any name but Pool and Spark would get the
    /// shapes of Badge.
    /// </summary>
    public static TheoryData<string> MaskedSprites => ["Pool", "Spark", "Badge"];

    [Theory]
    [MemberData(nameof(MaskedSprites))]
    public void ASpriteDrawnFromAMaskLooksAsItsShapesDidAndIsDrawnAgainWhenTheMaskIsReady(string name)
    {
        var fade = new Brush.Radial(Vector2.Zero, 3,
            (0, Color.White), (0.4f, Color.White.WithAlpha(0.6f)), (0.8f, Color.White.WithAlpha(0.1f)),
            (1, Color.White.WithAlpha(0)));
        Shape[] shapes = name switch
        {
            "Pool" => [new Shape(new Outline.Circle(3), fade)],
            // Light added to light: at the core the two together give more than full cover.
            "Spark" =>
            [
                new Shape(new Outline.Circle(3), fade) { IsAdditive = true },
                new Shape(new Outline.Circle(1), Color.White) { IsAdditive = true },
                new Shape(new Outline.Path("M -2.5 0 L 0 0.4 L 2.5 0 L 0 -0.4 Z"), Color.White) { IsAdditive = true },
            ],
            // One that covers, then one that adds, with its own shade of white.
            _ =>
            [
                new Shape(new Outline.Box(new Vector2(4, 3), 0.5f), Color.White.WithAlpha(0.7f)),
                new Shape(new Outline.Circle(1.2f), Color.White.WithAlpha(0.5f))
                {
                    StrokeWidth = 0.3f,
                    IsAdditive = true,
                },
            ],
        };
        var sprite = new Sprite(name, new Vector2(6), shapes) { MaskWidth = name == "Pool" ? 128 : 640 };
        new SceneObject(name).Add(new SpriteRenderer { Sprite = sprite, Color = new Color(0.2f, 0.5f, 0.9f, 0.8f) });

        // At first it is drawn shape by shape, while the mask is painted elsewhere.
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));
        // A copy is needed because the same bitmap is painted over once the mask is ready.
        using var drawn = _kept.Copy();
        var isMasked = false;
        // No frame is run and nothing in the scene changes in this loop, so a true result can only
        // come from the mask.
        for (var end = DateTime.UtcNow.AddSeconds(10); !isMasked && DateTime.UtcNow < end; Thread.Sleep(5))
            isMasked = _renderer.DrawChanges(_canvas, isFresh: false);

        Assert.True(isMasked);
        // The sprite is 6 units wide, or 480 pixels at 80 to a unit, so a part this large shows
        // that the sprite itself was drawn again.
        Assert.Contains(_renderer.Changed, part => part.Width >= 300 && part.Height >= 300);
        static long Light(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;
        // The largest difference in any one colour channel of any pixel. The sums of light below
        // catch what this misses, a small loss spread over many pixels.
        var worst = drawn.Pixels.Zip(_kept.Pixels, (one, other) => new[]
            { one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue }.Max(Math.Abs)).Max();
        var (light, masked) = (drawn.Pixels.Sum(Light), _kept.Pixels.Sum(Light));
        // Filtering rounds the peak at the centre off by a level or three, and softens an edge by a fraction of a
        // pixel, never by a quarter of full light. A soft picture has no edge. Softened or not, the two give as much
        // light: one where added light was capped at full cover would give less.
        Assert.InRange(worst, 0, name == "Pool" ? 3 : 63);
        Assert.InRange(masked, light * 0.995, light * 1.005);
        // The change from shapes to mask happens once, and after it the picture is at rest again.
        Assert.False(_renderer.DrawChanges(_canvas, isFresh: false));
    }

    [Fact]
    public void WhatIsDrawnAgainOnlyWhereItChangedMatchesAWholeNewPicture()
    {
        var disc = Show("Disc", new Shape(new Outline.Circle(0.5f), Color.Hex(0xFF0000)));
        var ring = Show("Ring", new Shape(new Outline.Circle(1), Color.Hex(0x00FF00)) { StrokeWidth = 0.2f });
        var label = Canvas.Create("UI").AddChild("Label").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(300, 60))
            .Add(new Label { Text = "1" });
        // Ring and disc start apart. A later change brings the ring to where it overlaps the disc,
        // so that their order counts too.
        ring.Transform.Position2D = new Vector2(-3, 0);

        // Plain discs are drawn in one batch, of which each part draws again only those that reach into it.
        var stars = Enumerable.Range(0, 400).Select(i => new Shape(
            new Outline.Circle(0.02f + i % 7 * 0.03f, new Vector2(i % 40 * 0.27f - 5.4f, i / 40 * 0.31f - 1.6f)),
            Color.Hex(0xFFFFFF).WithAlpha(0.4f + i % 3 * 0.3f))).ToArray();
        // The 40 columns and 10 rows reach from (-5.4, -1.6) to (5.13, 1.19), so disc and ring
        // always lie among stars. Many stars are translucent, so one painted twice without
        // clearing would come out brighter.
        new SceneObject("Stars").Add(new SpriteRenderer { Sprite = new Sprite("Stars", Vector2.One, stars) });
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));

        // The changes add up and their order matters: the disc is hidden in one step and shown
        // again in the next, still at the place it was moved to.
        Action[] changes =
        [
            () => disc.Transform.Position2D += new Vector2(0.7f, 0.2f),
            () => ring.Color = Color.Hex(0x0000FF),
            () => label.Text = "22",
            () => disc.Enabled = false,
            () => (disc.Enabled, ring.Transform.Position2D) = (true, new Vector2(0.5f, 0.3f)),
            () => Camera.Main!.Transform.Position2D = new Vector2(0.25f, 0),
        ];
        foreach (var change in changes)
        {
            change();
            _run.Frames();
            Assert.True(_renderer.DrawChanges(_canvas, isFresh: false));
            using var whole = Snapshot.Take();
            // Equal to the last bit, with no tolerance, so a seam at the edge of a part fails.
            Assert.Equal(whole.Pixels, _kept.Pixels);
        }
    }

    [Fact]
    public void AThingThatVanishesOrAppearsIsAllThatIsDrawnAgain()
    {
        Show("Left", new Shape(new Outline.Circle(0.5f), Color.Hex(0xFF0000))).Transform.Position2D = new Vector2(-3, 0);
        var middle = Show("Middle", new Shape(new Outline.Circle(0.5f), Color.Hex(0x00FF00)));
        Show("Right", new Shape(new Outline.Circle(0.5f), Color.Hex(0x0000FF))).Transform.Position2D = new Vector2(3, 0);
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));

        // The disc starts out visible, so hiding has to come first for both passes to change
        // something.
        foreach (var enabled in (bool[])[false, true])
        {
            middle.Enabled = enabled;
            _run.Frames();
            Assert.True(_renderer.DrawChanges(_canvas, isFresh: false));
            var part = Assert.Single(_renderer.Changed);
            // The limit is 0.3 * 1280 = 384 pixels. One box around all three discs would be 7
            // units wide, or 560 pixels, and fail.
            Assert.InRange(part.Width, 1, 0.3 * _kept.Width);
            using var whole = Snapshot.Take();
            Assert.Equal(whole.Pixels, _kept.Pixels);
        }
    }

    [Fact]
    public void AFrameWithNothingNewIsNotDrawn()
    {
        Show("Disc", new Shape(new Outline.Circle(0.5f), Color.White));
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));
        _run.Frames();
        Assert.False(_renderer.DrawChanges(_canvas, isFresh: false));
        // A fresh picture is drawn even though nothing in the scene is new.
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));
    }

    [Fact]
    public void AShaderWithATimeStepIsDrawnAgainOnlyWhenItsTimeMovesOn()
    {
        var shader = new Shader("Pulse", "uniform float _Time; half4 main(float2 p) { return half4(fract(_Time), 0, 0, 1); }")
        {
            TimeStep = 0.25f,
        };
        Show("Pulse", new Shape(new Outline.Circle(0.5f), new Brush.Shaded())).Material = new Material(shader);
        Assert.True(_renderer.DrawChanges(_canvas, isFresh: true));

        // Frames of a fiftieth of a second: the time reaches the next step in the thirteenth.
        var drawn = new List<bool>();
        // Sixteen frames make 0.32 seconds, past the step at 0.25 but short of the one at 0.5, so
        // one drawing is expected.
        for (var frame = 1; frame <= 16; frame++)
        {
            _run.Frames();
            drawn.Add(_renderer.DrawChanges(_canvas, isFresh: false));
        }
        Assert.Equal(1, drawn.Count(isDrawn => isDrawn));
        // The kept picture dates from the thirteenth frame and this one from the sixteenth. They
        // match only if a whole drawing also uses the time of the last step, as red would
        // otherwise differ.
        using var whole = Snapshot.Take();
        Assert.Equal(whole.Pixels, _kept.Pixels);
    }

    /// <summary>
    /// Returns the renderer, through which tests change colour, place and visibility. The sprite's
    /// size stays one unit even for a larger shape, such as the ring.
    /// </summary>
    private static SpriteRenderer Show(string name, Shape shape) =>
        new SceneObject(name).Add(new SpriteRenderer { Sprite = new Sprite(name, Vector2.One, shape) });
}
