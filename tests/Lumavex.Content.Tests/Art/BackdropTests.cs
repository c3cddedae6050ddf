/*
 * Checks that the backdrop leaves no gap, by giving the camera a pure green background and looking
 * for that colour in the picture.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Rendering;
using SkiaSharp;

namespace Lumavex.Content.Tests;

public class BackdropTests
{
    [Theory]
    [InlineData(160, 90, 0, 0)]
    [InlineData(60, 240, 0, 0)]
    [InlineData(400, 40, 0, 0)]
    [InlineData(160, 90, 7013, -2987)]
    public void The_sky_covers_any_window_wherever_the_camera_is(int width, int height, float x, float y)
    {
        var scenes = new SceneCatalog().Add("Sky", () =>
        {
            new SceneObject("Camera").Add(new Camera { Background = Color.Hex(0x00FF00) });
            Backdrop.Add(chapter: 1);
        });
        using var game = new HeadlessRun(new Host { Scenes = scenes, ScreenSize = new Vector2(width, height) });
        game.Frames();

        // Moved only after a first frame, so the sky has to follow the camera and cannot just be
        // built around it.
        Camera.Main!.Transform.Position2D = new Vector2(x, y);
        game.Frames();

        using var picture = Snapshot.Take();
        Assert.DoesNotContain(SKColors.Lime, picture.Pixels);
    }
}
