/*
 * Reads and rewrites level files by number in one folder, going to the disk on each call. Write
 * carries the other fields over as raw text, has the Format methods word the new solution and
 * hints, and parses the result before it replaces the file. Asking for a level whose file is
 * missing ends in a LevelException.
 */
using System.Text.Json;

namespace Lumavex.LevelTool;

/// <summary>The level files as they lie on disk, so that an edit needs no build.</summary>
public sealed class LevelFolder(string path)
{
    /// <summary>
    /// A name whose tail is no whole number counts as 0 and is dropped. Sorting by number, not by
    /// name, puts 10 after 9.
    /// </summary>
    public int[] Numbers =>
    [
        .. Directory.GetFiles(path, "level-*.json")
            .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file)["level-".Length..], out var n) ? n : 0)
            .Where(number => number > 0)
            .Order(),
    ];

    public Level Load(int number) => LevelFile.Parse(number, Read(number));

    /// <summary>Replaces the solution and the hints, and leaves the rest as its author laid it out.</summary>
    public void Write(int number, Solution solution, Hints hints)
    {
        using var document = JsonDocument.Parse(Read(number));
        // Raw text keeps each value's own digits and inner layout. The query runs only in the Join
        // below, so the document must still be open there.
        var kept = document.RootElement.EnumerateObject()
            .Where(field => field.Name is not ("solution" or "hints"))
            .Select(field => $"\"{field.Name}\": {field.Value.GetRawText()}");
        var text = $"{{\n  {string.Join(",\n  ", [.. kept, Format(solution), Format(hints)])}\n}}\n";

        // A solution that the game would refuse must not replace a file that it accepts.
        LevelFile.Parse(number, text);
        File.WriteAllText(PathOf(number), text);
    }

    private static string Format(Solution solution) =>
        $"\"solution\": {{\"aim\": {solution.Aim}, \"wait\": {solution.Wait}, "
        + $"\"release\": {Wording.Of(solution.Release, step => $"{step}")}}}";

    private static string Format(Hints hints)
    {
        // Fourteen dots make rows of 6, 6 and 2.
        var rows = hints.Route.Chunk(6).Select(row => string.Join(", ", row.Select(Wording.Of)));
        List<string> parts = [FormatRows("route", rows)];
        // An empty release or launch list is left out, whereas the route is written even when
        // empty.
        if (hints.Release.Count > 0)
            parts.Add($"\"release\": {Wording.Of(hints.Release, Wording.Of)}");
        if (hints.Launch.Count > 0)
            parts.Add(FormatRows("launch", hints.Launch.Select(Format)));
        return $"\"hints\": {{\n    {string.Join(",\n    ", parts)}\n  }}";
    }

    /// <summary>
    /// The radius stays unrounded because HintMaker compares it exactly; the rounding of position
    /// and heading falls within its tolerances.
    /// </summary>
    private static string Format(LaunchMark mark) =>
        $"{{\"at\": {Wording.Of(mark.At)}, \"radius\": {mark.Radius}, \"heading\": {mark.Heading:0}}}";

    private static string FormatRows(string name, IEnumerable<string> rows) =>
        $"\"{name}\": [\n      {string.Join(",\n      ", rows)}\n    ]";

    private string PathOf(int number) => Path.Combine(path, LevelFile.NameOf(number));

    private string Read(int number) => File.Exists(PathOf(number))
        ? File.ReadAllText(PathOf(number))
        : throw new LevelException($"{LevelFile.NameOf(number)}: there is no such level");
}
