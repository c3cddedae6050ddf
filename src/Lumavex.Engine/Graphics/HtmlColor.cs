using System.Globalization;

namespace Lumavex.Engine.Graphics;

/// <summary>Reads colours the way a web page writes them.</summary>
public static class HtmlColor
{
    /// <summary>Accepts "#" with 3, 4, 6 or 8 hex digits, alpha last, or a colour's name in any letter case.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var rgba = text.StartsWith('#') ? FromDigits(text[1..]) : FromName(text);
        color = rgba is { } found ? Color.Hex(found >> 8, (found & 255) / 255f) : default;
        return rgba is not null;
    }

    private static uint? FromDigits(string digits)
    {
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba)
            ? rgba
            : null;
    }

    private static uint? FromName(string name) =>
        System.Drawing.Color.FromName(name) is { IsKnownColor: true, IsSystemColor: false } named
            ? uint.RotateLeft((uint)named.ToArgb(), 8)
            : null;
}
