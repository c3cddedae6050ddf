/*
 * Runs a body into a touchable planet and checks what the trigger on that planet does to it. The
 * constructor places both: the body starts at x = -1 and moves right at 4 units a second, and the
 * planet at the origin has no mass, so nothing bends the approach. A test then adds one trigger
 * component and lets the game run until the touch has had its effect.
 */
using Tarn.Modules;

namespace Lumavex.Game.Tests;

public sealed class PlanetTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game is there when Space places
    /// its objects.
    /// </summary>
    private readonly HeadlessRun _game = new();
    private readonly PhysicsAttractor _body;
    private readonly SceneObject _planet;

    public PlanetTests()
    {
        _body = Space.Body(-1, 0, new Vector2(4, 0));
        _planet = Space.Planet(0, 0, mass: 0, isTouchable: true).SceneObject;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, 7)]
    [InlineData(3, 4, 0)]
    public void A_cannon_fires_a_body_of_its_layers_at_its_own_speed(int layer, float x, float y)
    {
        (_body.rb.Mass, _planet.Transform.Angle) = (3, 90);
        // The planet is turned to 90 degrees, so a hit on layer 0 sends the body up at (0, 7),
        // whatever its mass of 3. Layer 3 is not the body's, so it coasts on at (4, 0).
        _planet.Add(new CannonOnTrigger
        {
            targetLayer = LayerMask.Of(layer),
            shootSpeed = { Value = 7 },
            shootForwardOffset = { Value = 1 },
        });

        _game.Seconds(0.5);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), _body.rb.Velocity), 0, 1e-5f);
    }

    [Fact]
    public void A_teleport_lets_the_body_coast_and_rests_its_exit_for_a_while()
    {
        var exit = Teleport();
        // The body is at the exit while still held kinematic, and its speed of 4 has been halved
        // by the multiplier.
        Assert.Equal((new Vector2(20, 20), new Vector2(2, 0)), (_body.rb.Position, _body.rb.Velocity));

        _game.Frames(3);
        Assert.False(_body.rb.IsKinematic || exit.Enabled);
        _game.Frames(22);
        Assert.True(exit.Enabled);
    }

    [Fact]
    public void What_a_teleport_has_left_to_do_is_dropped_with_its_scene()
    {
        var exit = Teleport();

        Scenes.Load("Empty");
        _game.Seconds(1);

        Assert.False(exit.Enabled);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void Ghost_time_adds_up_and_frees_the_body_until_it_runs_out()
    {
        var ghost = _body.SceneObject.Add<GhostMechanic>();
        _planet.Add<GhostOnTrigger>();
        // The body reaches this second planet about half a second after the first, while it is
        // still a ghost. Together they must give between 1.9 and 2.1 seconds, counted from the
        // first touch.
        Space.Planet(2, 0, mass: 0, isTouchable: true).SceneObject.Add<GhostOnTrigger>();

        _game.Until(() => ghost.isGhosted.Value);
        _game.Seconds(1.9);
        Assert.True(_body.unAttractableByOthers.Value);
        _game.Seconds(0.2);
        Assert.False(_body.unAttractableByOthers.Value);
    }

    [Fact]
    public void A_shield_ignores_a_scratch_and_is_spent_on_one_fatal_blow()
    {
        var (shield, health) = SceneObject.BuildWhole(
            () => (_body.SceneObject.Add<ShieldMechanic>(), _body.SceneObject.Add<HealthOwner>()));
        _planet.Add<ShieldOnTrigger>();
        _game.Until(() => shield.isShielded.Value);

        // The blow of 10 leaves the shield up, the first 500 uses it up without costing health,
        // and the second 500 kills.
        health.TakeDamage(10);
        health.TakeDamage(500);
        Assert.Equal((2, false, false), (health.health.Value, health.isDead.Value, shield.isShielded.Value));
        health.TakeDamage(500);
        Assert.True(health.isDead.Value);
    }

    private PhysicsAttractor Teleport()
    {
        var exit = Space.Planet(20, 20);
        _planet.Add(new TeleportOnTrigger
        {
            targetLayer = LayerMask.All,
            outTransform = exit.Transform,
            velocityMultiplier = { Value = 0.5f },
        });
        // Stops in the middle of the jump, while the body is held, so that callers can watch or
        // interrupt the rest.
        _game.Until(() => _body.rb.IsKinematic);
        return exit;
    }
}
