/*
 * Compares what the launcher's preview promises about an orbit with what the flight then does, and
 * checks the edge cases of catching and letting go. Replay flies a solution and returns the path
 * and the events; the callback before the launch is the moment to read the preview or to raise a
 * shield. Event steps count from 1, so the position that belongs to step n is at index n - 1 of
 * the path.
 */
namespace Lumavex.LevelTool.Tests;

/// <summary>What the player is shown and told of a catch, and what a planet does once it has let go.</summary>
public sealed class CatchTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(20)]
    public void The_dots_end_where_the_orbiter_catches_and_the_ring_is_the_circle_then_flown(int number)
    {
        var level = LevelLibrary.Load(number);
        using var replay = new Replay(level);
        var caught = 0;
        // Sweeps 8 degrees to either side of the known solution, so that catches, misses and late
        // catches all have a chance to occur.
        for (var aim = level.Solution!.Aim - 8; aim <= level.Solution.Aim + 8; aim += 0.5f)
        {
            (Vector3[] Dots, (Piece Planet, float Radius)? Orbit, Vector3[] Ring) shown = ([], null, []);
            var flight = replay.Fly(new Solution { Aim = aim }, orbitSteps: 50, beforeLaunch: () =>
            {
                var preview = replay.Flow.Launcher.Preview;
                // The points are copied here because the check comes after the flight, when the
                // preview may show something else.
                shown = ([.. preview.CertainLine.Points], preview.Orbit, [.. preview.OrbitLine.Points]);
            });

            var capture = flight.Events.Find(met => met.Kind == EventKind.Capture);
            // The dots reach no further than MostPoints steps. A catch beyond them is not
            // foreseen, so neither a planet nor a ring may be shown.
            if (capture is null || capture.Step > AttractSimulator.MostPoints)
            {
                Assert.Equal((null, 0), (shown.Orbit, shown.Ring.Length));
                continue;
            }
            caught++;
            Assert.NotNull(shown.Orbit);
            Assert.Equal(capture.Step, shown.Dots.Length);
            Assert.InRange(Vector2.Distance(shown.Dots[^1].AsVector2(), flight.Path[capture.Step - 1]), 0, 0.001f);

            var centre = shown.Orbit.Value.Planet.Transform.Position2D;
            Assert.NotEmpty(shown.Ring);
            // Both the drawn ring and the path after the catch must keep the same distance from
            // the planet, to within one percent.
            foreach (var flown in flight.Path.Skip(capture.Step).Select(point => Vector2.Distance(point, centre)))
            {
                foreach (var drawn in shown.Ring)
                    Assert.Equal(flown, Vector2.Distance(drawn.AsVector2(), centre), flown * 0.01f);
            }
        }
        // Without this the test would pass if no aim led to a catch and the checks above never
        // ran.
        Assert.InRange(caught, 5, int.MaxValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_that_grazes_the_rim_is_no_catch_but_a_crash_or_a_glance_and_then_a_catch_outside(bool shielded)
    {
        // A body nearer to the centre than this touches the planet, so a catch may be told from
        // here outwards.
        const float Rim = OrbitSpec.SmallestRadius + FlyingBody.Radius;
        using var replay = new Replay(Drafts.With(Drafts.Orbit));
        var caughtInTheCrash = 0;

        // Aimed above the planet from its left, the body passes it clockwise, at 1.03 to 1.07 from its centre.
        for (var aim = 10.4f; aim <= 10.7f; aim += 0.005f)
        {
            var flight = replay.Fly(new Solution { Aim = aim }, orbitSteps: 20, beforeLaunch: () =>
            {
                // The shield turns the crash into a glance, after which the body may still be
                // caught further out.
                if (shielded)
                    replay.Flow.Body.Shield.TryShield(30);
            });

            var capture = flight.Events.Find(met => met.Kind == EventKind.Capture);
            var contact = flight.Events.Find(met => met.Kind == EventKind.Contact);
            if (contact is not null && IsCaughtAt(flight.Path, contact.Step))
                caughtInTheCrash++;
            if (flight.Outcome == Outcome.Died)
            {
                // If the orbiter and the crash fall into the same step, the crash must win and no
                // catch may be reported.
                Assert.Null(capture);
            }
            else if (capture is not null)
            {
                Assert.InRange(flight.Path[capture.Step - 1].Length(), Rim, 1.6f);
                Assert.True(capture.IsClockwise);
            }
        }
        // Proves that the fine sweep really hit the case in which catch and crash meet in one
        // step.
        Assert.InRange(caughtInTheCrash, 1, int.MaxValue);
    }

    [Fact]
    public void A_planet_let_go_between_frames_pulls_nothing_from_the_step_of_the_release()
    {
        using var replay = new Replay(Drafts.With(Drafts.Orbit));
        replay.Fly(new Solution { Aim = 13 }, orbitSteps: 20);
        var body = replay.Flow.Body;
        Assert.Equal(FlightState.Orbiting, body.State);

        // Called between two frames, so the next physics step is the first that could still feel
        // the planet.
        replay.Flow.Release();
        var (from, velocity) = (body.Rigidbody.Position, body.Rigidbody.Velocity);
        replay.Run.Frames();

        // The frame must carry the body straight on by its velocity times 0.1. One more step of
        // orbiting would turn the velocity and fail the first check.
        Assert.InRange(Vector2.Distance(velocity, body.Rigidbody.Velocity), 0, 1e-6f);
        Assert.InRange(Vector2.Distance(from + velocity * 0.1f, body.Rigidbody.Position), 0, 1e-4f);
    }

    /// <summary>
    /// Whether at the start of the step in which a contact was told, the body was inside the rim and drawing away, so
    /// that the orbiter caught it just before the world crashed it.
    /// </summary>
    private static bool IsCaughtAt(List<Vector2> path, int step)
    {
        // Needs a contact at step 2 or later, and a planet at the origin, since the position
        // itself serves as the offset. The angle lies between the way to the centre and the last
        // move; beyond 90 degrees the body is drawing away.
        var (before, at) = (path[step - 2], path[step - 1]);
        return at.Length() < OrbitSpec.SmallestRadius + FlyingBody.Radius
            && SafeOrbiter.IsGrazing(Angles.Between(-at, at - before));
    }
}
