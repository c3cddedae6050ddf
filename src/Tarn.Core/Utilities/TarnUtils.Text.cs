using System.Globalization;

namespace TarnCore;

public sealed partial class TarnUtils
{
    /// <summary>Reads "(x, y)", with or without the brackets; the result is zero when that fails.</summary>
    public static bool TryParseVector2(string text, out Vector2 result)
    {
        var isRead = TryParseComponents(text, 2, out var components);
        result = components.AsVector2();
        return isRead;
    }

    /// <summary>Reads "(x, y, z)", with or without the brackets; the result is zero when that fails.</summary>
    public static bool TryParseVector3(string text, out Vector3 result)
    {
        var isRead = TryParseComponents(text, 3, out var components);
        result = components.AsVector3();
        return isRead;
    }

    /// <summary>Reads "(x, y, z, w)", with or without the brackets; the result is zero when that fails.</summary>
    public static bool TryParseVector4(string text, out Vector4 result) => TryParseComponents(text, 4, out result);

    /// <summary>
    /// Reads "(x, y, z, w)", with or without the brackets; the result is the identity when that fails.
    /// </summary>
    public static bool TryParseQuaternion(string text, out Quaternion result)
    {
        var isRead = TryParseComponents(text, 4, out var components);
        result = isRead ? components.AsQuaternion() : Quaternion.Identity;
        return isRead;
    }

    /// <summary>A new GUID with underscores for hyphens.</summary>
    public static string GetRandomGuid() => Guid.NewGuid().ToString().Replace('-', '_');

    /// <summary>How often each phrase occurs in the line as whole words, overlaps included.</summary>
    public static Dictionary<string, int> GetWordCountDict(string line, IEnumerable<string> phrases)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var counts = new Dictionary<string, int>();
        foreach (var phrase in phrases)
        {
            var pieces = phrase.Split(' ');
            counts[phrase] = Enumerable.Range(0, words.Length).Count(start => words.AsSpan(start).StartsWith(pieces));
        }
        return counts;
    }

    private static bool TryParseComponents(string? text, int count, out Vector4 result)
    {
        result = Vector4.Zero;
        var pieces = text?.Trim('(', ')').Split(',') ?? [];
        if (pieces.Length != count)
            return false;

        Span<float> components = [0, 0, 0, 0];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.CurrentCulture, out components[i]))
                return false;
        }
        result = new Vector4(components);
        return true;
    }
}
