/*
 * Renders scenes without a window and probes the colours at points given in world units, from
 * sprites and layers to brushes, textures, shaders and lines. Each test gets its own run with a
 * camera, builds scene objects, lets frames pass where time matters, and then takes a picture.
 * Tests about what lasts between frames hold on to one renderer and draw with it repeatedly, and
 * the circle test calls the sprite painter directly.
 */
namespace Lumavex.Rendering.Tests;

public sealed class WorldDrawingTests : IDisposable
{
    /// <summary>
    /// Spans -1 to 1 on both axes, so copies placed 2 apart touch without overlapping.
    /// </summary>
    private static readonly Outline Square = new Outline.Box(new Vector2(2));

    private readonly HeadlessRun _run = new(() => new SceneObject("Camera").Add<Camera>());

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(500, 900)]
    public void ASpriteFollowsItsObjectAndTheCameraWithYUp(int width, int height)
    {
        _run.Send(InputEvent.Resize(new Vector2(width, height)));
        Camera.Main!.Transform.Position2D = new Vector2(1, -1);
        // Turned by 90 degrees and doubled, the arrow has its tip at (3, 3) and its base from (2,
        // 1) to (4, 1). The probes lie just inside the tip and a base corner, then beside the
        // slope and below the base, so a flipped y axis or a clockwise turn would fail.
        var arrow = Show(new Shape(new Outline.Path("M0 -0.5 L1 0 L0 0.5 Z"), Color.White)).Transform;
        (arrow.Position2D, arrow.Angle, arrow.LocalScale) = (new Vector2(3, 1), 90, new Vector3(2));

        using var picture = new Picture();
        picture.ShowsInWorld(0xFFFFFF, 3, 2.7f);
        picture.ShowsInWorld(0xFFFFFF, 3.8f, 1.1f);
        picture.ShowsInWorld(0x000000, 3.8f, 2.7f);
        picture.ShowsInWorld(0x000000, 3, 0.9f);
    }

    [Fact]
    public void AMovingSpriteIsDrawnBetweenItsLastTwoSteps()
    {
        Show(new Shape(new Outline.Circle(0.2f), Color.White)).SceneObject.Add<Hopper>();
        // The disc hops 2 units in a physics step and is expected at 1, halfway between the last
        // two positions. That fits a step of 20 ms with 10 ms left over. At a radius of 0.2, a
        // disc drawn at 0 or 2 would miss the probe.
        _run.FrameDuration = TimeSpan.FromMilliseconds(30);
        _run.Frames();

        using var picture = new Picture();
        picture.ShowsInWorld(0xFFFFFF, 1, 0);
    }

    [Fact]
    public void LaterLayersCoverEarlierOnesAndAdditiveShapesLightThem()
    {
        // The shapes are created from the top layer down, so drawing them in order of creation
        // would give other colours. The green square keeps the default order and must end up
        // lowest.
        Show(new Shape(new Outline.Circle(0.5f), Color.Hex(0x0000FF)) { IsAdditive = true }).SortingOrder = 2;
        Show(new Shape(Square, Color.Hex(0xFF0000))).SortingOrder = 1;
        Show(new Shape(Square, Color.Hex(0x00FF00)));

        using var picture = new Picture();
        picture.ShowsInWorld(0xFF00FF, 0, 0);
        // This point is about 1.13 from the centre, outside the blue disc, so only the red layer
        // shows.
        picture.ShowsInWorld(0xFF0000, 0.8f, 0.8f);
    }

    [Fact]
    public void DiscsThatAreDrawnTogetherStayBehindWhatCoversThemAndAboveWhatTheyCover()
    {
        // The blue disc touches nothing and may be drawn along with the red one, but the yellow
        // disc has to wait for the green box that lies between it and the red. Each probe on the x
        // axis hits a ring where a different shape is uppermost: up to 0.15 yellow, to 0.3 green,
        // to 0.5 red.
        new SceneObject("Discs").Add(new SpriteRenderer
        {
            Sprite = new Sprite(
                "Discs",
                Vector2.One,
                new Shape(new Outline.Circle(0.5f), Color.Hex(0xFF0000)),
                new Shape(new Outline.Box(new Vector2(0.6f)), Color.Hex(0x00FF00)),
                new Shape(new Outline.Circle(0.5f, new Vector2(2, 0)), Color.Hex(0x0000FF)),
                new Shape(new Outline.Circle(0.15f), Color.Hex(0xFFFF00))),
        });

        using var picture = new Picture();
        picture.ShowsInWorld(0xFFFF00, 0, 0);
        picture.ShowsInWorld(0x00FF00, 0.25f, 0);
        picture.ShowsInWorld(0xFF0000, 0.42f, 0);
        picture.ShowsInWorld(0x0000FF, 2, 0.3f);
    }

    [Fact]
    public void ATintMultipliesEveryKindOfBrush()
    {
        // The tint halves green and then halves everything by its alpha, so cyan over black gives
        // green 0.25 (40) and blue 0.5 (80). The linear brush is only half cyan at its middle,
        // hence half of that. The radial brush holds its first stop's colour from the centre
        // outwards.
        var cyan = Color.Hex(0x00FFFF);
        (Brush Brush, uint Rgb)[] cases =
        [
            (cyan, 0x004080),
            (new Brush.Linear(-Vector2.UnitX, Vector2.UnitX, (0, Color.Black), (1, cyan)), 0x002040),
            (new Brush.Radial(Vector2.Zero, 1, (0.5f, cyan), (1, Color.Black)), 0x004080),
            (new Brush.Shaded(), 0x004080),
        ];
        foreach (var (index, (brush, _)) in cases.Index())
        {
            var sprite = Show(new Shape(Square, brush));
            sprite.Transform.Position2D = new Vector2(2 * index, 0);
            sprite.Color = new Color(1, 0.5f, 1, 0.5f);
            // All the sprites carry the material, but just the shaded brush should use it: on the
            // linear brush it would give full cyan and the wrong colour.
            sprite.Material = new Material(new Shader("Cyan", "half4 main(float2 p) { return half4(0, 1, 1, 1); }"));
        }

        using var picture = new Picture();
        Assert.All(cases, (each, index) => picture.ShowsInWorld(each.Rgb, 2 * index, 0));
    }

    [Fact]
    public void ATurnedAndMirroredCircleLooksTheSameDrawnUpright()
    {
        var cyan = Color.Hex(0x00FFFF);
        // The shapes keep clear of one another, so black surrounds each of them, which the edge
        // test below relies on. The box of side 3 with corners of radius 1.5 is a circle as well.
        Shape[] shapes =
        [
            new(new Outline.Circle(1.5f, new Vector2(2, 1)), new Brush.Solid(cyan)),
            new(new Outline.Circle(1.2f, new Vector2(-2, 1)), new Brush.Solid(cyan)) { StrokeWidth = 0.3f },
            new(new Outline.Circle(1.5f, new Vector2(2, -2.5f)),
                new Brush.Linear(new Vector2(1, -3), new Vector2(3, -2), (0, Color.Hex(0xFF0000)), (1, cyan))),
            new(new Outline.Box(new Vector2(3), 1.5f, new Vector2(-2, -2.5f)),
                new Brush.Radial(new Vector2(-1.5f, -2), 1.5f, (0, Color.White), (1, Color.Hex(0x0000FF)))),
        ];
        var tint = new Color(1, 0.8f, 0.9f, 0.9f);
        using var shaders = new ShaderLibrary();
        using var textures = new TextureCache();
        using var painter = new SpritePainter(shaders, textures);
        using var upright = Draw(canvas => painter.Draw(canvas, new Sprite("Circles", new Vector2(8), shapes), tint));

        // Skia's own circles, under the turned and mirrored matrix.
        using var turned = Draw(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var shape in shapes)
            {
                // The shader is cleared for each shape because one paint serves them all, and a
                // gradient would otherwise carry over to the next.
                var (centre, radius) = shape.Outline is Outline.Circle circle
                    ? (circle.Centre, circle.Radius) : (((Outline.Box)shape.Outline).Centre, 1.5f);
                (paint.IsStroke, paint.StrokeWidth, paint.Shader) = (shape.StrokeWidth > 0, shape.StrokeWidth, null);
                // A solid colour takes the tint here. Gradients take it in their stops, so their
                // paint is set to white, or the tint of an earlier shape would be applied on top.
                if (shape.Brush is Brush.Solid solid)
                    paint.ColorF = (solid.Color * tint).ToSkia();
                else
                    paint.ColorF = SKColors.White;
                if (shape.Brush is Brush.Linear linear)
                    paint.SetLinear(linear.From, linear.To, tint, linear.Stops);
                if (shape.Brush is Brush.Radial radial)
                    paint.SetRadial(radial.Centre, radial.Radius, tint, radial.Stops);
                canvas.DrawCircle(centre.X, centre.Y, radius, paint);
            }
        });

        // Drawn on the processor, a turned circle is a turned path, whose edge falls a little otherwise.
        for (var y = 2; y < 238; y++)
        {
            // Two pixels are left out at the borders so that the 5 by 5 neighbourhood below stays
            // inside the bitmap.
            for (var x = 2; x < 238; x++)
            {
                var (one, other) = (upright.GetPixel(x, y), turned.GetPixel(x, y));
                var error = new[] { one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue }.Max(Math.Abs);
                // A pixel counts as an edge if its neighbourhood in the turned picture holds both
                // black and other colours. Index i runs over it row by row, from (-2, -2) at 0 to
                // (2, 2) at 24. Away from edges, a channel may differ by at most 2.
                var isEdge = Enumerable.Range(0, 25).Select(i => turned.GetPixel(x - 2 + i % 5, y - 2 + i / 5))
                    .Select(color => color == SKColors.Black).Distinct().Count() == 2;
                Assert.True(error <= 2 || isEdge, $"At ({x}, {y}), {one} upright but {other} turned.");
            }
        }

        static SKBitmap Draw(Action<SKCanvas> draw)
        {
            var bitmap = new SKBitmap(240, 240);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Black);
            canvas.Translate(120, 120);
            canvas.Scale(22, -22);
            canvas.RotateDegrees(37);
            draw(canvas);
            return bitmap;
        }
    }

    [Fact]
    public void ATextureIsPaintedOnceForEachStayOnScreen()
    {
        var paintings = 0;
        // With a side of 1 the texture has a single texel, so each painting calls this function
        // once and the counter counts paintings.
        var texture = new Texture(side: 1, _ => Color.White.WithAlpha(Interlocked.Increment(ref paintings)));
        var tile = Show(new Shape(Square, new Brush.Tiled(texture, 1)));
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        using var renderer = new SceneRenderer();

        (bool IsShown, int Paintings)[] frames = [(true, 1), (true, 1), (true, 1), (false, 1), (true, 2)];
        // The frames build on each other: the texture is kept while the tile shows, let go once it
        // is hidden, and painted anew on its return.
        Assert.All(frames, frame =>
        {
            tile.Enabled = frame.IsShown;
            renderer.Draw(surface.Canvas);
            Assert.Equal(frame.Paintings, paintings);
        });
    }

    [Fact]
    public void APathThatShowsAtTwoSizesIsCrispAtBoth()
    {
        var small = Show(new Shape(new Outline.Path("M-1 -1 H1 V1 H-1 Z"), Color.White));
        small.Transform.LocalScale = new Vector3(0.05f);
        // Both renderers share one sprite but differ 60 times in scale, so a mask kept from the
        // small one would blur the large one's edge at 4 + 3 = 7.
        var large = new SceneObject("Large").Add(new SpriteRenderer { Sprite = small.Sprite });
        (large.Transform.Position2D, large.Transform.LocalScale) = (new Vector2(4, 0), new Vector3(3));

        using var picture = new Picture();
        picture.ShowsInWorld(0xFFFFFF, 0, 0);
        picture.ShowsInWorld(0xFFFFFF, 6.98f, 0);
        picture.ShowsInWorld(0x000000, 7.02f, 0);
    }

    [Fact]
    public void ADashedStrokeHasGaps()
    {
        Show(new Shape(new Outline.Path("M0 0 L4 0"), Color.White) { StrokeWidth = 0.2f, Dash = (1, 1) });

        using var picture = new Picture();
        // Dashes cover 0 to 1 and 2 to 3, and the stroke reaches 0.1 to either side of the line.
        picture.ShowsInWorld(0x000000, 1.5f, 0);
        picture.ShowsInWorld(0xFFFFFF, 2.5f, 0);
        picture.ShowsInWorld(0x000000, 2.5f, 0.15f);
    }

    [Fact]
    public void AShaderGetsTheTimeAndEachRenderersOwnValues()
    {
        // A value that is not set must read as zero: _Unset adds nothing to red, the left square
        // has no blue and the right one no red. After half a second _Time gives green 0x80.
        var shader = new Shader("Mixed", """
            uniform float3 _Unset;
            uniform float2 _Pair;
            uniform float _Time;
            uniform float _Blue;
            half4 main(float2 p) { return half4(_Pair.y + _Unset.z, _Time, p.y > 0 ? _Blue : 0, 1); }
            """);
        var (left, right) = (Show(new Shape(Square, new Brush.Shaded())), Show(new Shape(Square, new Brush.Shaded())));
        right.Transform.Position2D = new Vector2(3, 0);
        // The uniform has two components, so the 9s must be ignored.
        left.Material = new Material(shader).SetVector("_Pair", new Vector4(0, 1, 9, 9));
        right.Material = new Material(shader).SetFloat("_Blue", 1);
        _run.Seconds(0.5);

        using var picture = new Picture();
        picture.ShowsInWorld(0xFF8000, 0, 0.5f);
        picture.ShowsInWorld(0x0080FF, 3, 0.5f);
        // Blue is missing below the middle, which shows that p has y up in the shader too.
        picture.ShowsInWorld(0x008000, 3, -0.5f);
    }

    [Fact]
    public void ABrokenShaderOrPathIsLoggedOnce()
    {
        Show(new Shape(Square, new Brush.Shaded())).Material = new Material(new Shader("Typo", "half4 main("));
        Show(new Shape(new Outline.Path("not a path"), Color.White));
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        using var renderer = new SceneRenderer();

        renderer.Draw(surface.Canvas);
        renderer.Draw(surface.Canvas);

        // Two draws must leave exactly these two errors, in this order; a renderer that tried
        // again on each frame would log four.
        Assert.Collection(
            _run.Log.Errors, line => Assert.Contains("Typo", line), line => Assert.Contains("not a path", line));
    }

    [Fact]
    public void ALineChangesAlongItsLengthAndItsJointsDoNotOverlap()
    {
        var line = new SceneObject("Line").Add(new LineRenderer
        {
            StartWidth = 2,
            EndWidth = 0,
            StartColor = Color.Hex(0xFF0000),
            EndColor = Color.Hex(0x0000FF),
            Color = Color.White.WithAlpha(0.5f),
        });
        // A repeated point and one that is not a number must not disturb the line, whose length
        // stays 4.
        line.Points.AddRange(new(0, 0, 0), new(1, 0, 0), new(1, 0, 0), new(4, 0, 0), new(float.NaN, 0, 0));

        using var picture = new Picture();
        // A quarter of the way along, the colour is 0.75 red and 0.25 blue, halved by the alpha to
        // 60 and 20. The half-width is 0.75 there, so 0.7 is inside. The point sits on the joint,
        // where overlapping pieces would blend twice and look brighter.
        picture.ShowsInWorld(0x600020, 1, 0.7f);
        picture.ShowsInWorld(0x200060, 3, 0.2f);
        picture.ShowsInWorld(0x000000, 3, 0.3f);
        // The start has a round cap of radius 1, which reaches back almost to -1.
        picture.ShowsInWorld(0x800000, -0.9f, 0);
    }

    [Fact]
    public void DotsKeepTheirSpacingAroundCorners()
    {
        var line = new SceneObject("Line").Add(new LineRenderer { DotSpacing = 1, StartWidth = 0.2f, EndWidth = 0.2f });
        // Measured along the path, the dots fall at 0, 1, 2 and 3. The corner is at 1.5, so it
        // stays empty and the third dot lies 0.5 beyond it, at (1.5, 0.5).
        line.Points.AddRange(new(0, 0, 0), new(1.5f, 0, 0), new(1.5f, 2, 0));

        using var picture = new Picture();
        picture.ShowsInWorld(0xFFFFFF, 1, 0);
        picture.ShowsInWorld(0x000000, 1.5f, 0);
        picture.ShowsInWorld(0xFFFFFF, 1.5f, 0.5f);
    }

    private static SpriteRenderer Show(Shape shape) =>
        new SceneObject("Thing").Add(new SpriteRenderer { Sprite = new Sprite("Shape", Vector2.One, shape) });

    private sealed class Hopper : Component
    {
        protected override void PhysicsStep() => Transform.Position2D += new Vector2(2, 0);
    }
}
