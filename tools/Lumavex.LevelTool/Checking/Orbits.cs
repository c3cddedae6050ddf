namespace Lumavex.LevelTool;

/// <summary>
/// Proves that each orbit of a solution is the circle that the player sees, held until it is let go, and that a
/// player who lets go at the release marks, a little early or late, passes.
/// </summary>
public static class Orbits
{
    /// <summary>How far an orbit may stray from the distance at which it was caught, as a share of it.</summary>
    public const float MostStray = 0.01f;

    /// <summary>The steps between the body reaching a release mark and the release that a player makes there.</summary>
    /// <remarks>
    /// A key press lands up to about a step and a half after the body is seen at the mark, almost one on average (the
    /// picture is a little behind the physics, and the release waits for the next step); the rest of the range is the
    /// player's own timing, which may be early as well as late.
    /// </remarks>
    public const int EarliestPress = -2, LatestPress = 3;

    public static IEnumerable<string> FaultsOf(Flight flight)
    {
        foreach (var orbit in flight.Orbits)
        {
            var name = $"the orbit about {Wording.Of(orbit.Planet)} from step {orbit.Caught}";
            if (orbit.Released is null)
                yield return $"{name} is not let go before the end";
            if (orbit.Stray > MostStray)
            {
                yield return $"{name} strays {orbit.Stray * 100:0.#}% from {Wording.Of(orbit.Distance)}, where it was "
                    + $"caught, more than {MostStray * 100:0}%";
            }
        }
    }

    /// <summary>
    /// Lets go at every mark at once, each at its own number of steps from the mark: one press may be late and the
    /// next early. Null when all of those pass.
    /// </summary>
    public static string? FaultAtMarks(Replay replay, Solution solution, Flight flight)
    {
        var places = flight.Releases;
        if (places.Count == 0 || places.Any(place => place is null))
            return null;

        var offsets = Enumerable.Range(EarliestPress, LatestPress - EarliestPress + 1).ToArray();
        IEnumerable<int[]> presses = [[]];
        foreach (var _ in places)
            presses = presses.SelectMany(sofar => offsets.Select(late => (int[])[.. sofar, late]));

        List<(int[] Press, Flight Flight)> failures =
        [
            .. from press in presses
               let flown = replay.Fly(
                   solution, places: [.. places.Zip(press, (place, late) => place! with { StepsLate = late })])
               where !flown.HasPassed
               select (press, flown),
        ];
        if (failures.Count == 0)
            return null;

        var (first, failed) = failures[0];
        var count = (int)Math.Pow(offsets.Length, places.Count);
        return $"letting go {string.Join(", ", first.Select(Describe))} "
            + $"{Wording.Of(failed.Outcome)} at {Wording.Of(failed.Path[^1])}; {failures.Count} of {count} such fail";

        static string Describe(int late) => late switch
        {
            0 => "at the mark",
            _ => $"{Math.Abs(late)} step{(Math.Abs(late) == 1 ? "" : "s")} {(late < 0 ? "early" : "late")}",
        };
    }
}
