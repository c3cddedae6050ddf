using System.Globalization;

namespace Lumavex.Game;

/// <summary>Local dates and times as the game stores them, the same in every language.</summary>
public static class TimeText
{
    public static string Write(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no date.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;
}
