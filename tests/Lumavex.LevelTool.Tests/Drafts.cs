/*
 * Supplies pieces and a frame for small levels, as JSON text or parsed, with 12 units between
 * start and goal.
 */
namespace Lumavex.LevelTool.Tests;

/// <summary>Small levels that start on the left and end on the right.</summary>
internal static class Drafts
{
    public const string Rock = """{"kind": "planet", "at": [0, 0], "mass": 0}""";
    public const string Planet = """{"kind": "planet", "at": [0, 0], "mass": 3}""";
    public const string Orbit = """{"kind": "orbit", "at": [0, 0]}""";

    /// <summary>
    /// The pieces go into the array as they are, so callers put commas between them; an empty text
    /// gives a level without pieces.
    /// </summary>
    public static string Text(string pieces) => $$"""
        {"name": "试", "idea": "A draft.", "start": {"at": [-6, 0]}, "goal": {"at": [6, 0]}, "pieces": [{{pieces}}]}
        """;

    public static Level With(string pieces, int number = 3) => LevelFile.Parse(number, Text(pieces));
}
