using System.Collections.Concurrent;

namespace Lumavex.Rendering.Text;

/// <summary>The system's fonts: a Chinese one for all text, and others for the characters that it lacks.</summary>
/// <remarks>
/// Bold is drawn by thickening the regular face. A bold face of its own would hold as much memory again as the regular
/// one, for a difference that few would see.
/// </remarks>
public static class Typefaces
{
    // Only fonts for simplified Chinese have this character, so a Japanese or Korean one is not taken by mistake.
    private const int Probe = '们';

    private static readonly string[] Languages = ["zh-CN"];
    private static readonly ConcurrentDictionary<int, SKTypeface?> Matches = [];

    public static bool HasChinese => Match(Probe) is not null;

    /// <summary>A font that can show the character, if the system has one. The caller disposes it.</summary>
    internal static SKFont CreateFont(float size, bool isBold, int codePoint = Probe)
    {
        var typeface = Match(codePoint) ?? SKTypeface.Default;

        // Text is scaled with the window and animated, so it must not snap to the pixels of any one size.
        return new SKFont(typeface, size)
        {
            Embolden = isBold && !typeface.IsBold,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
        };
    }

    private static SKTypeface? Match(int codePoint) => Matches.GetOrAdd(
        codePoint,
        static key => SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Normal, Languages, key));
}
