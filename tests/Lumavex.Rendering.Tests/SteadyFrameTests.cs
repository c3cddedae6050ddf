/*
 * Measures the managed memory that drawing a frame takes once the caches are warm, for whole
 * drawings and for drawings of changes. The scene mixes sprites, shaders, lines, text and panels,
 * and BytesToDraw alters it before each measurement, so that the renderer can't pass by reusing an
 * unchanged frame.
 */
namespace Lumavex.Rendering.Tests;

public sealed class SteadyFrameTests
{
    private static readonly Shader Ripples = new("Ripples", """
        uniform float _Time;
        uniform float3 _Tone;
        half4 main(float2 p) { return half4(_Tone * (0.5 + 0.5 * sin(length(p) * 20 - _Time)), 1); }
        """);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrawingAllocatesNothingWhileUniformsTintsAndLinesChange(bool onlyChanges)
    {
        using var run = new HeadlessRun();
        new SceneObject("Camera").Add<Camera>();
        var glow = new Brush.Radial(Vector2.Zero, 2, (0, Color.White), (0.5f, Color.Hex(0x3388FF)), (1, Color.Clear));
        // One shape for each way of painting: an additive gradient, a box filled by the material's
        // shader, and a dashed stroke.
        var sprite = new Sprite(
            "Everything",
            new Vector2(4),
            new Shape(new Outline.Circle(2), glow) { IsAdditive = true },
            new Shape(new Outline.Box(Vector2.One, 0.2f), new Brush.Shaded()),
            new Shape(new Outline.Path("M-1 1 L0 2 L1 1"), Color.White) { StrokeWidth = 0.1f, Dash = (0.2f, 0.2f) });
        var planet = new SceneObject("Planet").Add(new SpriteRenderer { Sprite = sprite, Material = new(Ripples) });
        LineRenderer[] lines =
        [
            new SceneObject("Trail").Add(new LineRenderer { StartWidth = 0.4f, EndColor = Color.Hex(0xFF8800, 0.3f) }),
            new SceneObject("Preview").Add(new LineRenderer { DotSpacing = 0.3f, StartWidth = 0.2f }),
        ];
        var panel = Canvas.Create("UI").AddChild("Panel").Place(Anchor.TopLeft, Vector2.Zero, new Vector2(300, 160));
        var group = panel.Add(new CanvasGroup());
        panel.Add(new Image { BottomColor = Color.Black, CornerRadius = 20, BorderWidth = 3 });
        panel.AddChild("Text").Stretch(12)
            .Add(new Label { Text = "转动方向，看准轨迹再发射。Gravity bends ★♥ ☄ every path", IsBold = true });
        panel.AddChild("Icon").Place(Anchor.BottomRight, Vector2.Zero, new Vector2(60))
            .Add(new Image { Sprite = sprite });
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new SceneRenderer();

        // Changes the scene as a function of the frame number, runs a frame, and returns the bytes
        // that the drawing alone allocated.
        long BytesToDraw(int frame)
        {
            planet.Color = new Color(1, 1 - frame / 50f, 1, 1 - frame / 100f);
            planet.Material.SetColor("_Tone", new Color(frame / 10f, 1, 0));
            planet.Transform.Angle = frame;
            group.Alpha = 1 - frame / 100f;
            for (var i = 0; i < lines.Length; i++)
            {
                // Each line is refilled with 56 points, from -7 to 6.75, shifted by the frame
                // number so that its shape differs every time.
                lines[i].Points.Clear();
                for (var x = -7f; x < 7; x += 0.25f)
                    lines[i].Points.Add(new Vector3(x, MathF.Sin(x + frame) - 2 - i, 0));
            }
            run.Frames();
            // Read after the frame has run, so allocations by the scene's own update don't count.
            // The counter covers this thread only, so work done on others isn't measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (onlyChanges)
                renderer.DrawChanges(canvas, isFresh: false);
            else
                renderer.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame fills the caches and the second is the first to search them.
        BytesToDraw(1);
        BytesToDraw(2);
        // Covers frames 3 to 12. No single count can be negative, so a sum of zero means that
        // every frame allocated nothing.
        Assert.Equal(0, Enumerable.Range(3, 10).Sum(BytesToDraw));
        // Guards against a pass that comes from drawing that failed and logged an error.
        Assert.Empty(run.Log.Errors);
    }
}
