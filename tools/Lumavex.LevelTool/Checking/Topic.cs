/*
 * Names the kinds of piece that a solution depends on and compares them with what the chapter is
 * about. UsedBy takes most kinds from the given flight but flies again to learn whether timing
 * matters, and FaultOf then only compares names. The names in its list must therefore match those
 * in Chapters.
 */
namespace Lumavex.LevelTool;

/// <summary>Tells which kinds of piece a solution uses, and whether they are those of its chapter.</summary>
public static class Topic
{
    private const int WaitsTried = 30;
    private const int StepsBetweenWaits = 11;

    /// <summary>
    /// One of the names is enough: chapter 3 is content with a turn and no cannon.
    /// </summary>
    private static readonly Dictionary<int, string[]> Chapters = new()
    {
        [2] = ["orbit"],
        [3] = ["cannon", "turn"],
        [4] = ["ghost", "shield"],
        [5] = ["teleport", "swing"],
    };

    public static List<string> UsedBy(Replay replay, Solution solution, Flight flight)
    {
        // Tries 11, 22 and so on up to 330 steps of extra wait, stopping at the first that fails.
        // If all pass, a turn or swing on the way makes no difference and is not counted as used.
        var timingMatters = replay.Level.HasMovingParts && Enumerable.Range(1, WaitsTried)
            .Any(i => !replay.Fly(solution with { Wait = solution.Wait + i * StepsBetweenWaits }).HasPassed);
        (string Name, bool IsUsed)[] kinds =
        [
            ("orbit", flight.Has(EventKind.Capture)),
            ("cannon", flight.Touches<CannonSpec>()),
            ("turn", timingMatters && Crosses<TurnSpec>()),
            ("ghost", flight.Touches<GhostSpec>()),
            ("shield", flight.Has(EventKind.Glance)),
            ("teleport", flight.Touches<TeleportSpec>()),
            ("swing", timingMatters && Crosses<SwingSpec>()),
        ];
        return [.. kinds.Where(kind => kind.IsUsed).Select(kind => kind.Name)];

        // The wanted part may be carried by other scenery, but the flight has to meet the piece
        // that the level itself lists.
        bool Crosses<TScenery>() where TScenery : ScenerySpec => replay.Level.Pieces.OfType<ScenerySpec>()
            .Any(scenery => scenery.AndCarried().Any(part => part is TScenery) && flight.Meets(scenery));
    }

    /// <summary>Null when the level is on topic.</summary>
    public static string? FaultOf(Level level, List<string> used) => level.Chapter switch
    {
        1 => null,
        _ when Chapters.TryGetValue(level.Chapter, out var wanted) =>
            used.Intersect(wanted).Any() ? null : $"the solution uses no {string.Join(" or ", wanted)}",
        _ => used.Count >= 2 ? null : "the solution uses fewer than two kinds of piece",
    };
}
