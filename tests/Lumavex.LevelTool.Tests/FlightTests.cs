/*
 * Flies levels through Replay and checks the physics against what must hold of it: the preview,
 * the same path at different frame rates, steady orbits, releases and deaths. Most tests use a
 * draft with its planet at the origin, so the length of a position is its distance from the
 * planet. Some go on running frames after Fly has returned, to watch the body for longer. The last
 * test works a flight out again from its report alone.
 */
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
            // Dot and path are compared step by step from the first one; the path may go on after
            // the dots have ended.
            foreach (var (dot, flown) in dots.SkipLast(1).Zip(flight.Path))
                Assert.InRange(Vector2.Distance(dot.AsVector2(), flown), 0, 0.01f);

            // Picking up a shield does not end the dots, so it is passed over. Without any event
            // the step is null, the comparison is false and the length stays unchecked.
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
        // The reference is flown at 50 frames a second, undressed, as the first try of a new
        // replay.
        var expected = Fly(50, dressed: false, earlierTries: 0);

        Assert.True(expected.HasPassed);
        // The paths are compared for equality without a tolerance, so even a rounding difference
        // fails.
        foreach (var rate in new[] { 30, 60, 144 })
            Assert.Equal(expected.Path, Fly(rate, dressed: true, earlierTries: 2).Path);

        Flight Fly(int rate, bool dressed, int earlierTries)
        {
            using var replay = new Replay(level, dressed);
            replay.Run.FrameDuration = TimeSpan.FromSeconds(1.0 / rate);
            // The tries share one replay with the flight that counts: first the solution itself,
            // then one aimed 20 degrees higher. Anything they left behind would show in the path.
            for (var i = 0; i < earlierTries; i++)
                replay.Fly(level.Solution! with { Aim = level.Solution.Aim + i * 20 });
            return replay.Fly(level.Solution!);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14.5f)]
    public void A_grazing_pass_circles_at_its_own_closest_distance_for_half_a_minute(float aim)
    {
        using var replay = new Replay(Drafts.With(Drafts.Orbit));
        // No release is given, so a body that is caught circles until the flight times out.
        var flight = replay.Fly(new Solution { Aim = aim });
        var closest = flight.Path.Min(point => point.Length());

        Assert.Equal(Outcome.Timeout, flight.Outcome);
        Assert.InRange(closest, 1, 1.6f);
        var body = replay.Flow.Body.Rigidbody;
        // The closest point of the pass must become the radius of the orbit, and 1500 further
        // frames may not move it by more than one percent.
        for (var step = 0; step < 1500; step++, replay.Run.Frames())
            Assert.Equal(closest, body.Position.Length(), closest * 0.01f);
    }

    [Fact]
    public void A_shot_straight_at_an_orbit_planet_is_not_caught_but_crashes_into_it()
    {
        using var replay = new Replay(Drafts.With(Drafts.Orbit));
        List<DeathCause> deaths = [];

        var flight = replay.Fly(new Solution { Aim = 0 }, beforeLaunch: () => replay.Flow.Body.onDied.AddListener(deaths.Add));

        Assert.Equal([DeathCause.Crashed], deaths);
        // The shot runs along the x axis through the centre, so any y would betray a sideways push
        // by the orbiter.
        Assert.All(flight.Path, point => Assert.Equal(0, point.Y, 1e-4f));
    }

    [Fact]
    public void A_ghost_is_caught_where_it_passes_drifts_out_while_nothing_pulls_it_and_then_holds()
    {
        // The ghost lies on the line of the shot: 3 units from the start, an aim of 13 degrees has
        // climbed 3 * tan(13), or about 0.69.
        using var replay = new Replay(Drafts.With($$"""{"kind": "ghost", "at": [-3, 0.69]}, {{Drafts.Orbit}}"""));
        var flight = replay.Fly(new Solution { Aim = 13 });
        var (body, ghost) = (replay.Flow.Body, replay.Flow.Body.Ghost);
        var caught = flight.Path[^1].Length();

        Assert.True(ghost.isGhosted.Value && body.State == FlightState.Orbiting);
        List<float> whileGhosted = [];
        for (; ghost.isGhosted.Value; replay.Run.Frames())
            whileGhosted.Add(body.Rigidbody.Position.Length());
        Assert.True(whileGhosted.Count > 10, $"{whileGhosted.Count}");
        // The list equals its sorted self, so the distance never shrinks while the body is a
        // ghost.
        Assert.Equal(whileGhosted.Order(), whileGhosted);
        Assert.InRange(whileGhosted[^1] - caught, 0.005f, 0.1f);

        var held = body.Rigidbody.Position.Length();
        // Once the ghost time is over, the planet must hold the body at the distance it has
        // drifted to, not pull it back to where it was caught.
        for (var step = 0; step < 500; step++, replay.Run.Frames())
            Assert.Equal(held, body.Rigidbody.Position.Length(), held * 0.01f);
        Assert.Equal(FlightState.Orbiting, body.State);
    }

    [Theory]
    [InlineData(13, 200)]
    [InlineData(-13, 200)]
    [InlineData(12, 90)]
    public void A_released_body_leaves_along_its_tangent_and_the_planet_catches_no_more(float aim, int step)
    {
        using var replay = new Replay(Drafts.With(Drafts.Orbit));

        var flight = replay.Fly(new Solution { Aim = aim, Release = [step] });

        var released = flight.Events.Single(met => met.Kind == EventKind.Release).Step;
        // The two points lie 41 steps apart, long enough for a planet that still pulled to bend
        // the path visibly.
        var (from, later) = (flight.Path[released - 1], flight.Path[released + 40]);
        // The first point is also the radius, so a right angle to the way travelled means leaving
        // along the tangent.
        Assert.Equal(90, Angles.Between(from, later - from), 1f);
        Assert.Single(flight.Events, met => met.Kind == EventKind.Capture);
    }

    /// <summary>
    /// A shield does not help against a black hole, nor a ghost against a crash. The two cannons
    /// face each other, at angles 0 and 180, and send the body to and fro until it counts as
    /// drifted.
    /// </summary>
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
        // The pick-up lies on the x axis halfway to the centre, so a shot at aim 0 collects it
        // before it meets the planet.
        using var replay = new Replay(
            Drafts.With(pickUp == "" ? pieces : $$"""{"kind": "{{pickUp}}", "at": [-3, 0]}, {{pieces}}"""));
        replay.Run.FrameDuration = TimeSpan.FromMilliseconds(20);
        List<DeathCause> deaths = [];

        replay.Fly(new Solution { Aim = aim }, beforeLaunch: () => replay.Flow.Body.onDied.AddListener(deaths.Add));
        replay.Run.Seconds(1);

        // Comparing the whole list also catches a second report during the extra second.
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
        // The pull per unit of mass carries one factor of 0.02 here and another in the loop, where
        // it is applied for a step of 0.02 seconds.
        var strength = report.GetProperty("g").GetSingle() * planet.GetProperty("mass").GetSingle() * 0.02f;

        foreach (var flown in report.GetProperty("flight").EnumerateArray().Take(150))
        {
            var offset = Point(planet.GetProperty("position")) - position;
            // Dividing the offset by the cube of its length leaves its direction times the inverse
            // square: at distance 6 the pull is 1/36 of that at 1. The velocity changes before the
            // position; the other order would drift away from the flown path.
            velocity += offset * (strength / MathF.Pow(offset.Length(), 3) * 0.02f);
            position += velocity * 0.02f;
            Assert.InRange(Vector2.Distance(position, Point(flown)), 0, 0.001f);
        }
        Assert.Equal("died", report.GetProperty("outcome").GetString());

        static Vector2 Point(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());
    }
}
