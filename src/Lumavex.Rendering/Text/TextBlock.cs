using System.Text;

namespace Lumavex.Rendering.Text;

/// <summary>All that decides where a label's glyphs stand.</summary>
/// <param name="Width">Lines wrap at this width; with none, they do not wrap.</param>
/// <param name="Alignment">From 0 for flush left to 1 for flush right.</param>
internal readonly record struct TextRequest(string Text, float FontSize, bool IsBold, float Width, float Alignment);

/// <summary>A text set in lines, from its top left corner with Y down. It is set again only when it changes.</summary>
internal sealed class TextBlock
{
    // In font sizes. A font's own metrics differ widely between systems, and a screen should look alike on all.
    private const float LineHeight = 1.35f;
    private const float MiddleToBaseline = 0.37f;

    private TextRequest _request;

    /// <summary>Null when there is nothing to show.</summary>
    public SKTextBlob? Glyphs { get; private set; }

    public float Height { get; private set; }

    public void Set(in TextRequest request)
    {
        if (request == _request)
            return;
        _request = request;
        Glyphs?.Dispose();
        Glyphs = string.IsNullOrEmpty(request.Text) ? null : LayOut(request);
    }

    private SKTextBlob? LayOut(in TextRequest request)
    {
        var (text, size, isBold, width, alignment) = request;
        using var mainFont = Typefaces.CreateFont(size, isBold);
        var fonts = new SKFont?[text.Length];
        var glyphs = new ushort[text.Length];
        var advances = new float[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (!Rune.TryGetRuneAt(text, i, out var rune) || Rune.IsControl(rune))
                continue;
            var font = mainFont.ContainsGlyph(rune.Value) ? mainFont : Typefaces.CreateFont(size, isBold, rune.Value);
            (fonts[i], glyphs[i]) = (font, font.GetGlyph(rune.Value));
            advances[i] = font.MeasureText(glyphs.AsSpan(i, 1));
        }

        using var builder = new SKTextBlobBuilder();
        Height = 0;
        foreach (var line in LineBreaker.Break(text, advances, width > 0 ? width : float.PositiveInfinity))
        {
            var pen = new SKPoint(
                (width - advances[line].Sum()) * alignment, Height + size * (LineHeight / 2 + MiddleToBaseline));
            for (var i = line.Start.Value; i < line.End.Value; pen.X += advances[i++])
            {
                // The builder joins neighbours that share a font into one run.
                if (fonts[i] is { } font)
                    builder.AddPositionedRun([glyphs[i]], font, [pen]);
            }
            Height += size * LineHeight;
        }

        foreach (var font in fonts)
            font?.Dispose();
        return builder.Build();
    }
}
