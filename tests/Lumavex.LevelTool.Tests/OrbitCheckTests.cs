/*
 * Loads levels known to be bad from a folder, or builds a draft from the JSON of one orbit piece,
 * and tests how orbits are judged. The first two tests read the faults that LevelCheck.Run
 * reports. The second and third also fly solutions in a Replay, whose Flight gives the releases,
 * orbits and outcome to compare.
 */
namespace Lumavex.LevelTool.Tests;

/// <summary>The check proves that orbits hold until they are let go, and that letting go at the marks passes.</summary>
public sealed class OrbitCheckTests
{
    /// <summary>
    /// The folder is looked up beside the test binaries, so its files have to be copied to the
    /// build output.
    /// </summary>
    private static readonly LevelFolder Before = new(Path.Combine(AppContext.BaseDirectory, "Before"));

    [Fact]
    public void An_orbit_about_a_planet_that_the_wheel_carries_off_is_refused_as_never_let_go_and_straying()
    {
        var report = LevelCheck.Run(Before.Load(29));

        Assert.Contains(report.Faults, fault => fault.StartsWith("Held: ") && fault.Contains("is not let go"));
        Assert.Contains(report.Faults, fault => fault.StartsWith("Held: ") && fault.Contains("strays"));
    }

    [Fact]
    public void A_level_that_a_player_who_lets_go_three_steps_after_each_mark_loses_is_refused()
    {
        var level = Before.Load(20);
        Flight flight, late;
        using (var replay = new Replay(level))
        {
            flight = replay.Fly(level.Solution!);
            // The second flight reuses the places where the first let go, so the first has to be
            // flown before it. A null place would throw here.
            late = replay.Fly(
                level.Solution!, places: [.. flight.Releases.Select(place => place! with { StepsLate = 3 })]);
        }

        // Each release comes three steps after the body reaches the place where the solution let go.
        Assert.True(flight.HasPassed);
        // Only the first release is compared, because letting go late changes the path to whatever
        // follows.
        Assert.Equal(ReleaseSteps(flight)[0] + 3, ReleaseSteps(late)[0]);
        Assert.False(late.HasPassed);
        Assert.Contains(
            LevelCheck.Run(level).Faults,
            fault => fault.StartsWith("At the marks: letting go 3 steps late, 3 steps late"));

        static List<int> ReleaseSteps(Flight flown) =>
            [.. flown.Events.Where(met => met.Kind == EventKind.Release).Select(met => met.Step)];
    }

    [Fact]
    public void The_heaviest_orbit_planet_that_a_file_may_have_holds_its_tightest_orbit_and_a_heavier_one_is_refused()
    {
        var heaviest = new OrbitSpec { At = Vector2.Zero }.HeaviestMass;
        using var replay = new Replay(Drafts.With(OrbitOf(heaviest)));
        // Tries aims from 5 to 24.75 in steps of 0.25. Flights that caught no orbit are dropped
        // before Orbits[0] is read, and MinBy throws if none is left.
        var tightest = Enumerable.Range(0, 80).Select(i => new Solution { Aim = 5 + i * 0.25f })
            .Select(solution => (solution, replay.Fly(solution).Orbits))
            .Where(each => each.Orbits.Count > 0)
            .MinBy(each => each.Orbits[0].Distance).solution;
        // The long limit gives the orbit time to drift. A Timeout then means that the body was
        // still held, neither lost nor landed.
        var flight = replay.Fly(tightest, orbitSteps: 1500);

        var orbit = Assert.Single(flight.Orbits);
        Assert.InRange(orbit.Distance, 1, 1.1f);
        Assert.Equal(Outcome.Timeout, flight.Outcome);
        Assert.InRange(orbit.Stray, 0, Orbits.MostStray);

        var refused = Assert.Throws<LevelException>(() => Drafts.With(OrbitOf(heaviest + 0.01f), number: 12));
        Assert.StartsWith("level-12.json: pieces[0].mass: must be at most 2.7", refused.Message);

        static string OrbitOf(float mass) => $$"""{"kind": "orbit", "at": [0, 0], "mass": {{mass}}, "catch": 2.2}""";
    }
}
