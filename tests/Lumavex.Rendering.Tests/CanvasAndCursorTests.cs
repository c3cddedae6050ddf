/*
 * Checks pixels of a snapshot against places given in screen coordinates. Screen Y runs up and
 * bitmap rows run down, so each lookup subtracts Y from the picture's height.
 */
namespace Lumavex.Rendering.Tests;

public sealed class CanvasAndCursorTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly HeadlessRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpaceOverlay, 840, 460)]
    [InlineData(CanvasRenderMode.ScreenSpaceCamera, 840, 460)]
    [InlineData(CanvasRenderMode.WorldSpace, 400, 200)]
    public void AnImageIsDrawnWhereThePointerFindsIt(CanvasRenderMode mode, int x, int y)
    {
        new SceneObject("Camera").Add<Camera>().Transform.Position = new Vector3(5, 3, -10);
        var canvas = Canvas.Create("Canvas");
        canvas.Require<Canvas>().RenderMode = mode;
        // At this scale the dot lies at (2, 1) in the world, which is (-3, -2) from the camera.
        // With 80 pixels to a unit, that is (640 - 240, 360 - 160) = (400, 200).
        if (mode == CanvasRenderMode.WorldSpace)
            (canvas.Position, canvas.LocalScale) = (Vector3.Zero, new Vector3(0.01f));
        var dot = canvas.AddChild("Dot").Place(Anchor.Centre, new Vector2(200, 100), new Vector2(10));
        dot.Add(new Image { Color = Red });
        _run.Frames();

        using var picture = Snapshot.Take();
        Assert.Equal(SKColors.Red, picture.GetPixel(x, picture.Height - y));
        Assert.True(dot.ContainsScreenPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ACursorPictureHangsFromItsHotspot()
    {
        // With Y up and the origin at the centre, this fills the top left 8 by 8 pixels of the 32
        // by 32 sprite. Its middle is 4 pixels from the left and the top, just where the hotspot
        // is.
        var topLeftSquare = new Shape(new Outline.Box(new Vector2(8), Centre: new Vector2(-12, 12)), Red);
        var sprite = new Sprite("Pointer", new Vector2(32), topLeftSquare);
        Cursor.Image = new CursorImage(sprite, new Vector2(4, 4), CursorMode.Software);
        _run.Send(InputEvent.MouseMove(new Vector2(100, 200)));

        using var picture = Snapshot.Take();
        using var alone = Snapshot.Of(sprite);
        Assert.Equal(SKColors.Red, picture.GetPixel(100, picture.Height - 200));
        // The second pixel is where the square would be if the sprite were painted upside down.
        Assert.Equal((SKColors.Red, 0), (alone.GetPixel(4, 4), alone.GetPixel(4, 28).Alpha));
    }
}
