/*
 * Damages sound JSON in one random way: a cut, a gap, a run of zero bytes, a flipped bit or an odd
 * value in place of a good one. The caller's Random decides everything, so a seeded run repeats.
 * The input must not be empty and must hold at least one value.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>What failing disks and careless hands do to a JSON file.</summary>
internal static partial class Damage
{
    private static readonly string[] OddValues = ["null", "true", "[]", "[null]", "{}", "\"\"", "\"x\"", "\"\\ud800\""];
    /// <summary>
    /// The last ones are too large for a float, and 1e999 even for a double.
    /// </summary>
    private static readonly string[] OddNumbers = ["0", "-1", "0.5", "99", "1e-40", "1e9", "-1e30", "1e300", "1e999"];

    /// <summary>
    /// A string before a colon is a key and is left alone. In {"a":1,"b":[2]} the matches are 1 and
    /// [2].
    /// </summary>
    [GeneratedRegex("""(?<=[:,\[]\s*)(-?\d[\d.]*|true|false|"(\\.|[^"\\])*"(?!:)|\[[^\[\]]*\])""")]
    private static partial Regex Value { get; }

    [GeneratedRegex(@"(?<=[:,\[]\s*)-?\d[\d.]*")]
    private static partial Regex Number { get; }

    public static byte[] To(byte[] sound, Random random)
    {
        var start = random.Next(sound.Length);
        var end = Math.Min(start + random.Next(1, 40), sound.Length);
        // Of ten draws, four damage raw bytes, two replace a value and four a number.
        return random.Next(10) switch
        {
            0 => sound[..start],
            1 => [.. sound[..start], .. sound[end..]],
            2 => [.. sound[..start], .. new byte[end - start], .. sound[end..]],
            3 => [.. sound[..start], (byte)(sound[start] ^ 1 << random.Next(8)), .. sound[(start + 1)..]],
            < 6 => ReplaceOne(sound, Value, OddValues, random),
            _ => ReplaceOne(sound, Number, OddNumbers, random),
        };
    }

    public static string To(string sound, Random random) =>
        Encoding.UTF8.GetString(To(Encoding.UTF8.GetBytes(sound), random));

    private static byte[] ReplaceOne(byte[] sound, Regex pattern, string[] oddities, Random random)
    {
        var text = Encoding.UTF8.GetString(sound);
        // A file without numbers has one of its other values replaced instead.
        var matches = (pattern.IsMatch(text) ? pattern : Value).Matches(text);
        var match = matches[random.Next(matches.Count)];
        return Encoding.UTF8.GetBytes(
            text.Remove(match.Index, match.Length).Insert(match.Index, oddities[random.Next(oddities.Length)]));
    }
}
