/*
 * Checks the level checker and the solver against each other. Solve writes a draft into a
 * temporary folder, finds a solution, stores it with its hints and loads the level again;
 * LevelCheck then has to find just the expected fault, or none. Another test takes a finished
 * level and shifts its solution towards and past the edge of what still works.
 */
namespace Lumavex.LevelTool.Tests;

public sealed class CheckTests : IDisposable
{
    private const string Bend = Drafts.Planet + ", ";

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory();

    public void Dispose() => _directory.Delete(recursive: true);

    /// <summary>
    /// The level number decides which rules apply: no pieces at all is fine for level 2 but a fault
    /// in level 3, and the same planet that suits level 3 is off topic in 12 and 55.
    /// </summary>
    [Theory]
    [InlineData(3, Drafts.Planet, null)]
    [InlineData(2, "", null)]
    [InlineData(3, "", "A puzzle: a shot straight")]
    [InlineData(12, Drafts.Planet, "On topic: the solution uses no orbit")]
    [InlineData(55, Drafts.Planet, "On topic: the solution uses fewer than two")]
    [InlineData(3, Bend + """{"kind": "exit", "at": [0.9, 0]}""", "Layout: planet[0,0] overlaps exit[0.9,0]")]
    [InlineData(3, Bend + """{"kind": "ghost", "at": [8, -4]}""", "Layout: ghost[8,-4] lies under the HUD")]
    [InlineData(3, Bend +
        """{"kind": "turn", "at": [-8.5, 2.5], "speed": 9, "carries": [{"kind": "exit", "at": [-7.5, 2.5]}]}""",
        "Layout: exit[-7.5,2.5] leaves the screen at step")]
    public void A_solved_level_breaks_just_the_rule_that_it_should(int number, string pieces, string? fault)
    {
        var faults = LevelCheck.Run(Solve(number, Drafts.Text(pieces))).Faults;

        // Single also fails on a second fault, so a draft must break its one rule without
        // disturbing another.
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.StartsWith(fault, Assert.Single(faults));
    }

    [Fact]
    public void A_solution_at_the_edge_of_its_window_is_unfair_and_one_beyond_it_fails()
    {
        var level = LevelLibrary.Load(11);
        var solution = level.Solution!;
        List<Margin> margins;
        Solution offAim;
        using (var replay = new Replay(level))
        {
            // The first margin belongs to the aim and the second to the release; Above is how far
            // each may grow before the solution fails.
            margins = Margins.Of(replay, solution);

            // Aimed off, the orbit is another, so the release that goes with it is where the old one was let go.
            var aimed = solution with { Aim = solution.Aim + margins[0].Above - 0.5f };
            // The inner flight runs first and yields the places of release, which the outer one
            // reuses. The step at which that happened is then fixed in offAim, because a solution
            // stores steps.
            var flight = replay.Fly(aimed, places: replay.Fly(solution).Releases);
            offAim = aimed with { Release = [flight.Events.Single(met => met.Kind == EventKind.Release).Step] };
        }

        Assert.Contains(FaultsWith(offAim), Is("Fair: aim"));
        // Two steps inside the margin still solves the level but leaves too little room, and one
        // step beyond it no longer solves it.
        Assert.Contains(FaultsWith(ReleasedLate((int)margins[1].Above - 2)), Is("Fair: release"));
        Assert.Contains(FaultsWith(ReleasedLate((int)margins[1].Above + 1)), Is("Solvable"));
        Assert.Contains(FaultsWith(ReleasedLate(4)), Is("Hints: the release marks"));
        Assert.Contains(FaultsWith(ReleasedLate(4)), Is("Hints: the dots"));

        // The copy keeps the old hints, so a solution released 4 steps later no longer agrees with
        // its marks and dots.
        List<string> FaultsWith(Solution other) => LevelCheck.Run(level with { Solution = other }).Faults;
        Solution ReleasedLate(int steps) => solution with { Release = [solution.Release[0] + steps] };
        static Predicate<string> Is(string rule) => fault => fault.StartsWith(rule);
    }

    [Fact]
    public void The_solver_times_a_launch_and_marks_where_the_scenery_stands()
    {
        const string Turret = """
            {"kind": "turn", "at": [0, 3], "speed": -30, "carries": [{"kind": "cannon", "at": [0, 3], "angle": 90}]}
            """;

        var level = Solve(22, Drafts.Text($"{Drafts.Rock}, {Turret}"));

        Assert.Empty(LevelCheck.Run(level).Faults);
        // The cannon starts at 90 and turns by -30 degrees a second, which is -0.6 for a step of
        // 0.02 seconds. After a wait of 100 steps it stands at 30, and the launch hint must show
        // that heading to within a degree.
        Assert.Equal(0, Angles.Delta(90 - level.Solution!.Wait * 0.6f, Assert.Single(level.Hints.Launch).Heading), 1f);
    }

    private Level Solve(int number, string text)
    {
        File.WriteAllText(Path.Combine(_directory.FullName, LevelFile.NameOf(number)), text);
        var folder = new LevelFolder(_directory.FullName);
        using var replay = new Replay(folder.Load(number));
        // The narrow ranges keep the search short; the first result is taken, so a draft must be
        // solvable within them.
        var best = new Solver(replay) { Aims = (-10, 40), Waits = (20, 200) }.Solve()[0];
        folder.Write(number, best.Solution, HintMaker.Make(replay, best.Solution, best.Flight));
        // Loads the level again so that the tests judge what was written to the file, not the
        // objects in memory.
        return folder.Load(number);
    }
}
