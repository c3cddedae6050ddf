/*
 * Checks the mechanics that set bodies in motion: launches, recoil, a magnet and a homing missile.
 * Launches change the velocity at once, so those tests assert without stepping the game, while the
 * magnet and the missile act over frames and need Game to run. Vectors are compared through
 * AssertNear, because the results are rounded floats.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules.Tests;

public sealed class MovementTests : ModuleScene
{
    [Theory]
    [InlineData(3, 13)]
    [InlineData(0.5f, 10.25f)]
    [InlineData(-3, 10)]
    public void A_launch_keeps_more_of_the_old_velocity_the_more_it_points_the_same_way(float before, float after)
    {
        // The launch adds 10 towards +X to a share of the old velocity. The results fit a share
        // equal to the speed along the launch, held within 0 and 1: 3 keeps all (13), 0.5 keeps
        // half (0.5 * 0.5 + 10 = 10.25), and -3 keeps nothing (10).
        var body = Disc(0);
        body.Velocity = new Vector2(before, 0);

        At(0).Add(new Launch2DMechanic { originalVelocityMultiplierRange = new Vector2(0, 1) })
            .LaunchTowardsTransform(body.SceneObject, At(7));

        AssertNear(new Vector2(after, 0), body.Velocity);
    }

    [Fact]
    public void A_launch_follows_the_held_keys()
    {
        var body = Disc(0);
        Game.Send(InputEvent.Keyboard(Key.Left, isDown: true));
        Game.Send(InputEvent.Keyboard(Key.W, isDown: true));

        At(0).Add<Launch2DMechanic>().LaunchTowardsInputDirection(body);

        // Each axis gets the full 10, so a diagonal launch is faster than a straight one. Arrow
        // keys and letter keys can be mixed.
        AssertNear(new Vector2(-10, 10), body.Velocity);
    }

    [Fact]
    public void A_recoil_on_a_switched_off_object_refuses()
    {
        // The body belongs to another object that stays active, so the refusal comes from the
        // state of the mechanic's own object. The velocity from the first launch must survive the
        // refused one.
        var recoil = At(0).Add(new Recoil2DMechanic { rb = Disc(0) });

        Assert.True(recoil.LaunchTowardsTransform(At(0, 2).Transform));
        recoil.SceneObject.SetActive(false);
        Assert.False(recoil.LaunchTowards(Vector2.UnitX));
        AssertNear(new Vector2(0, 10), recoil.rb!.Velocity);
    }

    [Fact]
    public void A_magnet_pulls_once_for_each_collider_in_reach()
    {
        // Each collider in reach earns one pull of 0.2. The disc at -3 has two and gets 0.4, while
        // the one 6 away is out of reach and stays at rest.
        var (single, twice, far) = (Disc(3), Disc(-3), Disc(0, 6));
        twice.SceneObject.Add<BoxCollider2D>();
        Disc(0).SceneObject.Add(new Magnet2DMechanic { alwaysActivated = true });

        Game.Frames();

        AssertNear(new Vector2(-0.2f, 0), single.Velocity);
        AssertNear(new Vector2(0.4f, 0), twice.Velocity);
        AssertNear(Vector2.Zero, far.Velocity);
    }

    [Theory]
    [InlineData(PhysicsType.Physics2d, 1)]
    [InlineData(PhysicsType.Physics3d, 1)]
    [InlineData(PhysicsType.Transform, 4)]
    public void A_missile_settles_at_its_speed_and_stops_homing_with_its_target(PhysicsType physics, float speed)
    {
        var (missile, prey) = (At(0), At(0, 100));
        if (physics != PhysicsType.Transform)
            missile.Add<Component>(physics == PhysicsType.Physics2d ? new Rigidbody2D() : new Rigidbody());
        // The two physics modes settle at maxSpeed, 1 unit a second. Transform mode covers 4 a
        // second, which is the acceleration value.
        missile.MissileFollowTarget(physics, prey, acceleration: 4, maxSpeed: 1);

        // The first second lets the missile gain speed, so the measurement after it sees only the
        // settled pace.
        Game.Seconds(1);
        AssertNear(new Vector2(0, speed), CoveredInASecond());
        // The prey is put on the missile before it dies. A missile still homing on that last place
        // would turn back, so flying straight on shows that homing has ended. Transform mode has
        // no velocity to carry it and stops.
        prey.Transform.Position2D = missile.Transform.Position2D;
        prey.Destroy();
        Game.Frames();

        AssertNear(new Vector2(0, physics == PhysicsType.Transform ? 0 : speed), CoveredInASecond());

        // Steps a full second and returns the distance moved in it, so each call also advances the
        // scene.
        Vector2 CoveredInASecond()
        {
            var start = missile.Transform.Position2D;
            Game.Seconds(1);
            return missile.Transform.Position2D - start;
        }
    }
}
