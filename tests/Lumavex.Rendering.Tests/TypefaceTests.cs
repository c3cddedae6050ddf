/*
 * Compares text drawn in the library's own font with text drawn in the face that the system font
 * manager matches for a Chinese character. Both go through one local helper at the same place and
 * size, and the pixels must be equal, in regular and in bold.
 */
using Lumavex.Rendering.Text;

namespace Lumavex.Rendering.Tests;

public sealed class TypefaceTests
{
    // The face for text is read from the font's file; it must be the very face that the system matched, thickened
    // for bold alike.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextDrawsAsInTheFaceThatTheSystemMatched(bool isBold)
    {
        const string text = "第 60 关 群星之冠 Lumavex 0123";
        using var matched = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Normal, ["zh-CN"], '们');
        Assert.NotNull(matched);
        using var ours = Typefaces.CreateFont(48, isBold);
        // The settings are copied from our font, so a difference in pixels can only come from the
        // typeface.
        using var system = new SKFont(matched, 48)
        {
            Embolden = ours.Embolden,
            Hinting = ours.Hinting,
            LinearMetrics = ours.LinearMetrics,
            Subpixel = ours.Subpixel,
            BaselineSnap = ours.BaselineSnap,
        };

        using var expected = Draw(system);
        using var seen = Draw(ours);
        Assert.Equal(expected.Pixels, seen.Pixels);
        // Without this, two empty pictures would pass as equal.
        Assert.Contains(seen.Pixels, pixel => pixel.Alpha > 0);

        static SKBitmap Draw(SKFont font)
        {
            var bitmap = new SKBitmap(900, 80);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, 4, 60, SKTextAlign.Left, font, paint);
            return bitmap;
        }
    }
}
