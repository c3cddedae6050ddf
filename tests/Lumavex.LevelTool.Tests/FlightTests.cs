using System.Text.Json;

namespace Lumavex.LevelTool.Tests;

/// <summary>What must hold of every flight, on the real scenes.</summary>
public sealed class FlightTests
{
    public static TheoryData<int> Lessons => [1, 5, 11, 21, 25, 31, 35, 41, 45];

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_dots_of_the_preview_are_the_flight_at_any_aim(int number)
    {
        using var replay = new Replay(LevelLibrary.Load(number));
        for (var aim = -90; aim <= 90; aim += 3)
        {
            Vector3[] dots = [];
            var flight = replay.Fly(
                new Solution { Aim = aim, Wait = 20 },
                beforeLaunch: () => dots = [.. replay.Flow.Launcher.Preview.CertainLine.Points]);

            // The last dot is where a piece is touched, and that piece may move the body within the same step.
            Assert.InRange(dots.Length, 1, flight.Path.Count);
            foreach (var (dot, flown) in dots.SkipLast(1).Zip(flight.Path))
                Assert.InRange(Vector2.Distance(dot.AsVector2(), flown), 0, 0.01f);

            var first = flight.Events.Find(met => met.Piece is not ShieldSpec);
            if (!replay.Level.HasMovingParts && first?.Step < AttractSimulator.MostPoints)
                Assert.InRange(dots.Length, first.Step - 1, first.Step + 2);
        }
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_flight_is_the_same_at_any_frame_rate_dressed_or_not_and_after_other_tries(int number)
    {
        var level = LevelLibrary.Load(number);
        var expected = Fly(50, dressed: false, earlierTries: 0);

        Assert.True(expected.HasPassed);
        foreach (var rate in new[] { 30, 60, 144 })
            Assert.Equal(expected.Path, Fly(rate, dressed: true, earlierTries: 2).Path);

        Flight Fly(int rate, bool dressed, int earlierTries)
        {
            using var replay = new Replay(level, dressed);
            replay.Run.FrameDuration = TimeSpan.FromSeconds(1.0 / rate);
            for (var i = 0; i < earlierTries; i++)
                replay.Fly(level.Solution! with { Aim = level.Solution.Aim + i * 20 });
            return replay.Fly(level.Solution!);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(-14, 0)]
    [InlineData(0, 20)]
    public void A_caught_body_holds_the_ring_beside_a_heavy_neighbour_and_on_moving_scenery(float aim, float turnSpeed)
    {
        const string Orbit = """{"kind": "orbit", "at": [0, 0]}""";
        var carried = $$"""{"kind": "turn", "at": [0, 1], "speed": {{turnSpeed}}, "carries": [{{Orbit}}]}""";
        using var replay = new Replay(Drafts.With(
            (turnSpeed == 0 ? Orbit : carried) + """, {"kind": "blackHole", "at": [4, 0], "reach": 5}"""));

        Assert.Equal(Outcome.Timeout, replay.Fly(new Solution { Aim = aim }).Outcome);

        var body = replay.Flow.Body;
        for (var frame = 0; frame < 300; frame++, replay.Run.Frames())
            Assert.InRange(
                Vector2.Distance(body.Rigidbody.Position, body.Guide.Planet!.Transform.Position2D), 1.176f, 1.224f);
    }

    [Theory]
    [InlineData(4, 200)]
    [InlineData(-4, 200)]
    [InlineData(0, 50)]
    public void A_released_body_leaves_along_the_tangent_even_if_asked_on_the_way_down(float aim, int step)
    {
        using var replay = new Replay(Drafts.With("""{"kind": "orbit", "at": [0, 0]}"""));

        var flight = replay.Fly(new Solution { Aim = aim, Release = [step] });

        var released = flight.Events.Single(met => met.Kind == EventKind.Release).Step;
        var (from, later) = (flight.Path[released - 1], flight.Path[released + 40]);
        Assert.Equal(90, Angles.Between(from, later - from), 0.1f);
        Assert.Single(flight.Events, met => met.Kind == EventKind.Capture);
    }

    [Theory]
    [InlineData("", Drafts.Rock, 0, DeathCause.Crashed)]
    [InlineData("", Drafts.Rock, 90, DeathCause.LeftTheField)]
    [InlineData("shield", """{"kind": "blackHole", "at": [0, 0]}""", 0, DeathCause.Swallowed)]
    [InlineData("ghost", """{"kind": "orbit", "at": [0, 0]}""", 0, DeathCause.Crashed)]
    [InlineData("", """{"kind": "cannon", "at": [0, 0], "angle": 0}, {"kind": "cannon", "at": [3, 0], "angle": 180}""",
        0, DeathCause.Drifted)]
    public void Each_way_to_die_is_told_once_and_the_retry_is_ready_within_a_second(
        string pickUp, string pieces, float aim, DeathCause cause)
    {
        using var replay = new Replay(
            Drafts.With(pickUp == "" ? pieces : $$"""{"kind": "{{pickUp}}", "at": [-3, 0]}, {{pieces}}"""));
        replay.Run.FrameDuration = TimeSpan.FromMilliseconds(20);
        List<DeathCause> deaths = [];

        replay.Fly(new Solution { Aim = aim }, beforeLaunch: () => replay.Flow.Body.onDied.AddListener(deaths.Add));
        replay.Run.Seconds(1);

        Assert.Equal([cause], deaths);
        Assert.Equal(FlightState.Aiming, replay.Flow.State);
        Assert.Equal(aim, replay.Flow.Aim, 0.001f);
    }

    [Fact]
    public void The_report_of_a_flight_is_enough_to_work_it_out_again()
    {
        var report = JsonElement.Parse(FlyCommand.Run(Drafts.With(Drafts.Planet), new Solution { Aim = 25 }));
        var planet = Assert.Single(report.GetProperty("attractors").EnumerateArray());
        var launch = report.GetProperty("launch");
        var (position, velocity) = (Point(launch.GetProperty("position")), Point(launch.GetProperty("velocity")));
        var strength = report.GetProperty("g").GetSingle() * planet.GetProperty("mass").GetSingle() * 0.02f;

        foreach (var flown in report.GetProperty("flight").EnumerateArray().Take(150))
        {
            var offset = Point(planet.GetProperty("position")) - position;
            velocity += offset * (strength / MathF.Pow(offset.Length(), 3) * 0.02f);
            position += velocity * 0.02f;
            Assert.InRange(Vector2.Distance(position, Point(flown)), 0, 0.001f);
        }
        Assert.Equal("died", report.GetProperty("outcome").GetString());

        static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
    }
}
