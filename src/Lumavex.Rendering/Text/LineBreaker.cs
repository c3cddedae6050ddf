namespace Lumavex.Rendering.Text;

/// <summary>Breaks mixed Chinese and Western text into lines.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：？！…—）》」』】”’·～,.;:?!)]%";
    private const string NeverLast = "（《「『【“‘([";
    private const char FirstIdeographic = '\u2E80';

    // Text that fits exactly must not wrap over a rounding error.
    private const float Slack = 0.01f;

    /// <param name="advances">The width of each UTF-16 unit of the text.</param>
    /// <returns>The lines, without their line feeds and the blanks at which they wrap.</returns>
    public static List<Range> Break(string text, ReadOnlySpan<float> advances, float room)
    {
        List<Range> lines = [];
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var next = StartOfNextLine(text, advances, start, end, room + Slack);
                lines.Add(start..(start + text.AsSpan(start..next).TrimEnd(' ').Length));
                start = next;
            }
            while (start < end);
        }
        return lines;
    }

    private static int StartOfNextLine(string text, ReadOnlySpan<float> advances, int start, int end, float room)
    {
        int? lastChance = null;
        for (var i = start; i < end; i++)
        {
            room -= advances[i];
            if (i == start || text[i] == ' ' || char.IsLowSurrogate(text[i]))
                continue;
            if (MayBreakBetween(text[i - 1], text[i]))
                lastChance = i;
            if (room < 0)
                return lastChance ?? i;
        }
        return end;
    }

    private static bool MayBreakBetween(char before, char after) =>
        (before == ' ' || before >= FirstIdeographic || after >= FirstIdeographic)
        && !NeverLast.Contains(before)
        && !NeverFirst.Contains(after);
}
