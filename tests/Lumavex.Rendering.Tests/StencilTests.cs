/*
 * Checks that a mask painted by a stencil covers the same pixels as one mask built by hand and
 * painted in a single draw. Both pictures go through one local helper, which gives them the same
 * offset, turn and scale, and their alpha is then compared pixel by pixel. The reference repeats
 * the stencil's own choice of scale, so the two must change together.
 */
namespace Lumavex.Rendering.Tests;

public sealed class StencilTests
{
    // A dashed ring leaves most of its square empty, so it is painted in pieces; a disc is painted whole.
    [Theory]
    [InlineData(true, 0, 0f, 0f)]
    [InlineData(true, 17, 0.37f, 0.61f)]
    [InlineData(false, 17, 0.37f, 0.61f)]
    public void AMaskPaintedInPiecesLooksAsItDoesPaintedWhole(bool isDashedRing, float degrees, float x, float y)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(0, 0, 3);
        using var path = builder.Detach();
        using var dashes = SKPathEffect.CreateDash([0.6f, 0.5f], 0);
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = isDashedRing,
            StrokeWidth = 0.15f,
            PathEffect = isDashedRing ? dashes : null,
        };
        using var paint = new SKPaint { Color = new SKColor(90, 200, 255) };
        var stencil = new Stencil(path, pen);

        using var inPieces = Draw(canvas => stencil.Draw(canvas, paint));
        using var whole = Draw(canvas =>
        {
            // The same mask as the stencil cuts for this scale: finer than the screen, by a step of half a doubling.
            var side = MathF.Max(stencil.Bounds.Width, stencil.Bounds.Height);
            // The screen scale is 30, so the limit is 60 unless the shape is so large that 2048 /
            // side is smaller. Here log2(60) is about 5.9; doubled and floored it is 11, and 2^5.5
            // gives a scale of about 45.25.
            var scale = MathF.Pow(2, MathF.Floor(2 * MathF.Log2(MathF.Min(2 * 30, 2048 / side))) / 2);
            var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(stencil.Bounds), outwards: true);
            // The clear margin lets linear filtering fade the edge out instead of cutting it at
            // the mask's border.
            pixels.Inflate(2, 2);
            using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8));
            surface.Canvas.Translate(-pixels.Left, -pixels.Top);
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawPath(path, pen);
            using var image = surface.Snapshot();
            var area = new SKRect(pixels.Left / scale, pixels.Top / scale, pixels.Right / scale, pixels.Bottom / scale);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        });

        var (a, b) = (inPieces.Pixels, whole.Pixels);
        var inked = 0;
        for (var i = 0; i < a.Length; i++)
        {
            Assert.True(Math.Abs(a[i].Alpha - b[i].Alpha) <= 1, $"pixel {i % 256}, {i / 256} differs");
            inked += b[i].Alpha > 0 ? 1 : 0;
        }
        // Two blank bitmaps would agree too. The dashed ring inks roughly 565 * 4.5 * 0.6 / 1.1,
        // or 1400 pixels.
        Assert.True(inked > 500, "The picture is empty.");

        SKBitmap Draw(Action<SKCanvas> paintIt)
        {
            var bitmap = new SKBitmap(256, 256);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(128 + x, 128 + y);
            canvas.RotateDegrees(degrees);
            canvas.Scale(30);
            paintIt(canvas);
            return bitmap;
        }
    }
}
