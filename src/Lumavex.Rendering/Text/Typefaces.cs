using System.Collections.Concurrent;

namespace Lumavex.Rendering.Text;

/// <summary>The system's fonts: a Chinese one for all text, and others for the characters that it lacks.</summary>
public static class Typefaces
{
    // Only fonts for simplified Chinese have this character, so a Japanese or Korean one is not taken by mistake.
    private const int Probe = '们';

    private static readonly string[] Languages = ["zh-CN"];
    private static readonly ConcurrentDictionary<(int CodePoint, bool IsBold), SKTypeface?> Matches = [];

    public static bool HasChinese => Match(Probe, isBold: false) is not null;

    /// <summary>A font that can show the character, if the system has one. The caller disposes it.</summary>
    internal static SKFont CreateFont(float size, bool isBold, int codePoint = Probe)
    {
        var typeface = Match(codePoint, isBold) ?? SKTypeface.Default;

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

    private static SKTypeface? Match(int codePoint, bool isBold) => Matches.GetOrAdd(
        (codePoint, isBold),
        static key => SKFontManager.Default.MatchCharacter(
            "sans-serif", key.IsBold ? SKFontStyle.Bold : SKFontStyle.Normal, Languages, key.CodePoint));
}
