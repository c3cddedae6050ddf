/*
 * Derives dots, release marks and launch marks from a solution and its finished flight. FaultsOf
 * makes them afresh and compares them with those in the level's file. For a level with moving
 * parts, Make also idles the replay to see where the scenery stands, which starts new tries on it.
 */
namespace Lumavex.LevelTool;

/// <summary>Works a level's hints out from its solution, and tells when those in the file have gone stale.</summary>
public static class HintMaker
{
    private const float DotSpacing = 0.6f;
    /// <summary>
    /// Both tolerances leave room for the rounding in the file, which keeps two decimals of a
    /// position and whole degrees of a heading.
    /// </summary>
    private const float Tolerance = 0.05f;
    private const float HeadingTolerance = 2;

    /// <summary>
    /// An event's step is the length of the path at that moment, so a release at step 120 happened
    /// at Path[119], the last position noted before it.
    /// </summary>
    public static Hints Make(Replay replay, Solution solution, Flight flight) => new()
    {
        Route = [.. DotsAlong(flight)],
        Release =
            [.. flight.Events.Where(met => met.Kind == EventKind.Release).Select(met => flight.Path[met.Step - 1])],
        Launch = replay.Level.HasMovingParts ? MarksAfter(replay, solution.Wait) : [],
    };

    public static IEnumerable<string> FaultsOf(Replay replay, Solution solution, Flight flight)
    {
        var (given, wanted) = (replay.Level.Hints, Make(replay, solution, flight));
        // The dots are held against the flown path, not against the wanted dots, so they may be
        // spaced differently as long as each lies on the route.
        var isOnRoute = given.Route.All(dot => flight.Path.Exists(point => IsNear(dot, point)));
        // Half the wanted number is enough: of 15 wanted dots, 8 will do but 7 will not.
        if (!isOnRoute || given.Route.Count < wanted.Route.Count / 2f)
            yield return "the dots do not follow the route";
        if (!Match(given.Release, wanted.Release, IsNear))
            yield return "the release marks are not where the body lets go";
        if (!Match(given.Launch, wanted.Launch, IsAlike))
            yield return "the launch marks are not where the scenery stands";
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the end of the shorter list and would
    /// overlook the surplus.
    /// </summary>
    private static bool Match<T>(IReadOnlyList<T> given, IReadOnlyList<T> wanted, Func<T, T, bool> areAlike) =>
        given.Count == wanted.Count && given.Zip(wanted, areAlike).All(alike => alike);

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Tolerance;

    private static bool IsAlike(LaunchMark a, LaunchMark b) =>
        IsNear(a.At, b.At) && a.Radius == b.Radius && MathF.Abs(Angles.Delta(a.Heading, b.Heading)) <= HeadingTolerance;

    // Keeping clear of every earlier dot, not just the last, leaves one row on an orbit that is flown twice.
    private static List<Vector2> DotsAlong(Flight flight)
    {
        // The launch position only keeps the first dots at a distance from it, and is dropped
        // again on return.
        List<Vector2> dots = [flight.LaunchPosition];
        foreach (var point in flight.Path.SkipLast(1))
        {
            if (dots.TrueForAll(dot => Vector2.Distance(dot, point) >= DotSpacing))
                dots.Add(point);
        }
        return dots[1..];
    }

    private static List<LaunchMark> MarksAfter(Replay replay, int wait)
    {
        var carried = replay.Level.Pieces.OfType<ScenerySpec>().SelectMany(scenery => scenery.AndCarried()).ToHashSet();
        // Two poses up to two steps apart show which way a piece travels: a wait of 30 compares
        // steps 28 and 30. With a wait of 0 both are the start, so only carried cannons, which
        // need no travel, get a mark.
        var (before, now) = (PosesAfter(Math.Max(0, wait - 2)), PosesAfter(wait));
        return
        [
            .. from pose in now.Zip(before)
               let travel = pose.First.At - pose.Second.At
               let isCannon = pose.First.Spec is CannonSpec
               where carried.Contains(pose.First.Spec) && (isCannon || travel != Vector2.Zero)
               let heading = isCannon ? pose.First.Angle : Angles.OfDirection(travel)
               select new LaunchMark(pose.First.At, pose.First.Spec.Radius, Angles.Wrap(heading)),
        ];

        List<(RoundSpec Spec, Vector2 At, float Angle)> PosesAfter(int steps)
        {
            replay.Idle(steps);
            var placed = replay.Pieces.Select(each => (each.Spec, each.Piece.Transform));
            // The poses are copied out at once, since the next call to Idle starts a new try and
            // moves the scenery.
            return [.. placed.Select(each => (each.Spec, each.Transform.Position2D, each.Transform.Angle))];
        }
    }
}
