namespace Lumavex.Content;

/// <summary>Finds what is well-formed JSON in a level and still cannot be built or played.</summary>
internal sealed class LevelRules
{
    // Any faster, and the body could cross the rim of a piece between two steps.
    private const float FastestSpeed = 12;
    private const int MostSteps = 3000;

    // Room between the rim and the edge of the catch for a pass that is neither a crash nor a miss.
    private const float LeastCatchDepth = 0.3f;

    // Scenery is drawn link by link, so an arm of any length could take for ever to build.
    private const float Farthest = 100;

    private readonly List<(string Field, string Problem)> _faults = [];
    private readonly List<(string Field, PieceSpec Spec)> _seen = [];

    public static List<(string Field, string Problem)> FaultsOf(Level level)
    {
        var rules = new LevelRules();
        rules.Check(level);
        return rules._faults;
    }

    private void Check(Level level)
    {
        Require("name", !string.IsNullOrWhiteSpace(level.Name), "is empty");
        Check("start", level.Start);
        if (level.Goal is not null)
            Check("goal", level.Goal);
        CheckAll("pieces", level.Pieces);

        Require("goal", _seen.Count(each => each.Spec is GoalSpec) == 1, "a level has exactly one goal");
        foreach (var (field, spec) in _seen)
        {
            if (spec is TeleportSpec teleport)
            {
                var exits = _seen.Count(each => (each.Spec as ExitSpec)?.Pair == teleport.Pair);
                Require($"{field}.pair", exits == 1, "needs exactly one exit of the same pair");
            }
        }

        Require("hints.launch", level.Hints.Launch.All(mark => mark is not null), "holds a null");
        if (level.Solution is not { } solution)
            return;
        Within("solution.aim", solution.Aim, -360, 360);
        Within("solution.wait", solution.Wait, 0, MostSteps);
        for (var i = 0; i < solution.Release.Count; i++)
            Within($"solution.release[{i}]", solution.Release[i], i == 0 ? 1 : solution.Release[i - 1] + 1, MostSteps);
    }

    private void CheckAll(string field, IReadOnlyList<PieceSpec> pieces)
    {
        foreach (var (index, piece) in pieces.Index())
            Check($"{field}[{index}]", piece);
    }

    private void Check(string field, PieceSpec? spec)
    {
        Require(field, spec is not null, "is null");
        if (spec is null)
            return;

        _seen.Add((field, spec));
        Require($"{field}.at", spec.At.Length() <= Farthest, $"must be within {Farthest} of the centre");
        if (spec is RoundSpec round)
        {
            var isPlain = spec is StartSpec or ExitSpec;
            if (spec is OrbitSpec orbit)
            {
                // The orbiter forces the direction of an orbit closer in than 1, and a rim is as close as it gets.
                Require($"{field}.radius", round.Radius >= OrbitSpec.SmallestRadius - 1e-5f,
                    $"must be at least {OrbitSpec.SmallestRadius:0.##}, or a body could be caught closer than 1");

                // Told rounded down, so that the figure in the message is itself allowed.
                var heaviest = MathF.Floor(orbit.HeaviestMass * 100) / 100;
                Require($"{field}.mass", round.Mass <= orbit.HeaviestMass,
                    $"must be at most {heaviest:0.##} with a radius of {round.Radius:0.##}, or an orbit close to the rim "
                    + "drifts more than 1% in 30 s");
            }
            Within($"{field}.radius", round.Radius, RoundSpec.UsualRadius, isPlain ? RoundSpec.UsualRadius : 2);
            Within($"{field}.mass", round.Mass, spec is OrbitSpec ? 0.1f : 0, isPlain ? 0 : 20);
            Within($"{field}.reach", round.Reach ?? round.Radius, round.Radius, 30);
        }
        if (spec is ScenerySpec scenery)
        {
            Within($"{field}.speed", MathF.Abs(scenery.Speed), 1, 240);
            Require($"{field}.carries", scenery.Carries.Count > 0, "is empty");
            CheckAll($"{field}.carries", scenery.Carries);
        }
        foreach (var (name, value, least, most) in OwnLimitsOf(spec))
            Within($"{field}.{name}", value, least, most);
    }

    private static (string Name, float Value, float Least, float Most)[] OwnLimitsOf(PieceSpec spec) => spec switch
    {
        StartSpec start => [("speed", start.Speed, 1, FastestSpeed), ("aim", start.Aim ?? 0, -360, 360)],
        OrbitSpec orbit => [("catch", orbit.Catch, orbit.Radius + LeastCatchDepth, 4)],
        CannonSpec cannon => [("speed", cannon.Speed, 1, FastestSpeed), ("angle", cannon.Angle, -360, 360)],
        GhostSpec ghost => [("seconds", ghost.Seconds, 0.1f, 12)],
        ShieldSpec shield => [("seconds", shield.Seconds, 0.1f, 12)],
        TeleportSpec teleport => [("pair", teleport.Pair, 1, 4), ("boost", teleport.Boost, 0.25f, 2.5f)],
        ExitSpec exit => [("pair", exit.Pair, 1, 4)],
        SwingSpec swing => [("from", swing.From, -170, 0), ("to", swing.To, 0, 170)],
        _ => [],
    };

    // The slack lets a limit that is a sum of decimals be met by typing it.
    private void Within(string field, float value, float least, float most) =>
        Require(field, value >= least - 1e-5f && value <= most, $"must be from {least:0.##} to {most:0.##}");

    private void Require(string field, bool holds, string problem)
    {
        if (!holds)
            _faults.Add((field, problem));
    }
}
