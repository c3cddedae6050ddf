using System.Text.Json;

namespace Lumavex.LevelTool;

/// <summary>How the tool writes things, which is how a level file does.</summary>
internal static class Wording
{
    public static string Of(Enum value) => JsonNamingPolicy.CamelCase.ConvertName(value.ToString());

    public static string Of(Vector2 point) => $"[{Of(point.X)}, {Of(point.Y)}]";

    // Adding zero turns a negative zero into a plain one.
    public static string Of(float number) => $"{MathF.Round(number, 2) + 0:0.##}";

    public static string Of(RoundSpec piece) => Of(piece.PieceKind) + Of(piece.At).Replace(" ", "");

    public static string Of<T>(IEnumerable<T> items, Func<T, string> word) =>
        $"[{string.Join(", ", items.Select(word))}]";
}
