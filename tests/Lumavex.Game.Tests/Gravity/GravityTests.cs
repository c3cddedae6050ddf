/*
 * Checks the pull between planets and bodies, and the orbiter that takes over a body's velocity
 * near a planet. Most tests put a planet on the positive x axis from a body at the origin, so a
 * pull shows as velocity in x. A frame here lasts one physics step of 0.02 s, which lets the tests
 * count steps by counting frames.
 */
namespace Lumavex.Game.Tests;

public sealed class GravityTests : IDisposable
{
    private readonly HeadlessRun _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both ends of the band, 1 and 10, still pull; just outside either there is nothing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(0.99f, false)]
    [InlineData(10.01f, false)]
    public void A_planet_pulls_within_its_band_with_the_step_length_in_its_force(float distance, bool pulls)
    {
        Space.Planet(distance, 0, mass: 3).SetMinDistance(1);
        var body = Space.Body(0, 0);

        _game.Frames();

        // The step length enters twice, once in the force and once when the force becomes
        // velocity. At distance 2 that is 6.674 * 3 / 4 * 0.0004, about 0.002.
        Assert.Equal(pulls ? 6.674f * 3 / (distance * distance) * 0.02f * 0.02f : 0, body.rb.Velocity.X, 1e-7f);
    }

    [Fact]
    public void A_disabled_attractor_is_still_pulled_but_pulls_nothing_and_an_exempt_one_is_left_alone()
    {
        var (planet, body) = (Space.Planet(5, 0), Space.Body(0, 0));
        var manager = planet.SceneObject.Add<PhysicsAttractorManager>();

        // The changes pile up: the body stays disabled through all the checks that follow.
        Assert.True(IsPulledAfter(() => body.Enabled = false));
        Assert.False(IsPulledAfter(manager.DisableAllAttractorsInChildren));
        Assert.True(IsPulledAfter(manager.EnableAllAttractorsInChildren));
        Assert.False(IsPulledAfter(() => body.SetUnAttractableByOthers(true)));
        Assert.True(IsPulledAfter(() => body.SetUnAttractableByOthers(false)));
        Assert.False(IsPulledAfter(() => body.rb.IsKinematic = true));

        bool IsPulledAfter(Action change)
        {
            change();
            // Cleared so that the sign tells of this frame's pull alone.
            body.rb.Velocity = Vector2.Zero;
            _game.Frames();
            return body.rb.Velocity.X > 0;
        }
    }

    /// <summary>
    /// The planet lies at heading 0, so 90 and -90 are the tangents. A heading 30 degrees past one
    /// is turned on to it, while 90 itself and 150 keep their velocity, shown by null. At radius
    /// 0.9 the heading -120 ends on the opposite tangent, 90.
    /// </summary>
    [Theory]
    [InlineData(4, 120, 90)]
    [InlineData(4, -120, -90)]
    [InlineData(0.9f, -120, 90)]
    [InlineData(4, 90, null)]
    [InlineData(4, 150, null)]
    public void The_orbiter_takes_over_only_at_a_grazing_angle(float radius, float heading, int? orbitHeading)
    {
        var velocity = Angles.ToDirection(heading) * 5;
        var orbiter = Space.Body(0, 0, velocity).SceneObject.Add<SafeOrbiter>();

        orbiter.Orbit(Space.Planet(radius, 0, mass: 2));

        // A takeover also replaces the speed of 5 by that of a circular orbit: at radius 4 the
        // root of 6.674 * 2 / 4, about 1.83.
        var expected =
            orbitHeading is { } angle ? Angles.ToDirection(angle) * MathF.Sqrt(6.674f * 2 / radius) : velocity;
        Assert.InRange(Vector2.Distance(expected, orbiter.rb.Velocity), 0, 1e-5f);
    }

    [Fact]
    public void The_orbiter_alone_holds_a_radius_for_half_a_minute_and_an_escape_ends_the_planet()
    {
        PhysicsManager.instance.G = 166.85f;
        var planet = Space.Planet(0, 0, isTouchable: true);
        var orbiter = Space.Body(1.3f, 0, new Vector2(0.01f, 3)).SceneObject.Add<SafeOrbiter>();
        List<string> told = [];
        orbiter.onEnterAttractor.Wire(told.Add, "enter");
        orbiter.onExitAttractor.Wire(told.Add, "exit");

        // 1500 steps of 0.02 s make 30 s, and the allowed error is one percent of the radius.
        for (var step = 0; step < 1500; step++, _game.Frames())
            Assert.Equal(1.3f, orbiter.rb.Position.Length(), 0.013f);
        orbiter.Enabled = false;
        orbiter.EscapeCurrent();
        // The second escape finds nothing to leave, so "exit" is told once.
        orbiter.EscapeCurrent();
        _game.Frames();

        Assert.Equal(["enter", "exit"], told);
        Assert.False(planet.IsAlive());
        // Only the planet's component is destroyed; its object stays.
        Assert.True(planet.SceneObject.IsAlive());
    }
}
