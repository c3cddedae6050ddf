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

    private static SKTypeface? Match(int codePoint) => Matches.GetOrAdd(codePoint, static key =>
    {
        var matched = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Normal, Languages, key);
        return key == Probe && matched is not null ? ReadFromFile(matched) ?? matched : matched;
    });

    /// <summary>The same face, read from its file as glyphs are needed; null if it cannot be found there.</summary>
    /// <remarks>
    /// Skia maps a font's file whole, and each glyph that it reads brings the pages around it into the process. Those
    /// of the Chinese font, some 20 MB with many faces, came to 7 MB by the last level; read, it keeps only what the
    /// font library needs of it.
    /// </remarks>
    private static SKTypeface? ReadFromFile(SKTypeface matched)
    {
        int index;
        using (var mapped = matched.OpenStream(out index))
        {
            if (mapped is null)
                return null;
        }
        if (FontFiles.Find(matched.FamilyName, matched.FontStyle.Weight) is not ({ } path, var fileIndex)
            || fileIndex != index || !File.Exists(path))
        {
            return null;
        }

        var read = SKTypeface.FromStream(new SKFileStream(path), index);
        if (read is not null && read.FamilyName == matched.FamilyName
            && read.FontStyle.Weight == matched.FontStyle.Weight)
        {
            return read;
        }
        read?.Dispose();
        return null;
    }
}
