/*
 * Checks a 2D gun from the trigger of a skill to the end of its projectiles. The constructor
 * builds a bullet template and a hero at the origin who aims along +X, and gathers the body of
 * each fired projectile in _fired, so tests can read directions from velocities. Some tests look
 * at the moment of firing and need no stepping; others run the game to see hits, knockback and
 * removal. Tests set the gun's stats before firing, since a shot uses the values it finds then.
 */
using Lumavex.Engine.Physics;
using Tarn.SkillAPI;
using TarnCore;

namespace Tarn.Modules.Tests;

public sealed class ShootingTests : ModuleScene
{
    /// <summary>
    /// Layer numbers: projectiles hurt what is on Foes and end at what is on Walls.
    /// </summary>
    private const int Foes = 3;
    private const int Walls = 4;

    private readonly List<Rigidbody2D> _fired = [];
    private readonly Shoot2DMechanic _gun;

    public ShootingTests()
    {
        var bullet = SceneObject.CreateTemplate("Bullet");
        bullet.Add(new CircleCollider2D { Radius = 0.15f, IsTrigger = true });
        var hero = At(0, name: "Hero");
        hero.Add<MechanicOwner>();
        hero.Add<Rigidbody2D>();
        _gun = hero.Add(new Shoot2DMechanic
        {
            projectileTemplate = bullet.Add<TarnProjectile>(),
            projectileSpawnPoint = hero.AddChild("Muzzle").Transform,
            targetLayerMask = LayerMask.Of(Foes),
            destroyLayerMask = LayerMask.Of(Walls),
        });
        _gun.onProjectileShoot.AddListener(projectile => _fired.Add(projectile.Require<Rigidbody2D>()));
    }

    [Fact]
    public void A_skill_fires_a_fan_at_spawned_targets_which_are_hurt_and_knocked_back()
    {
        var foe = SceneObject.CreateTemplate("Foe");
        foe.Layer = Foes;
        foe.Add(new CircleCollider2D { Radius = 0.2f });
        foe.Add<Rigidbody2D>();
        foe.Add<HealthOwner>();
        // Three shots 20 degrees apart start at -30 (half of 3 * 20), so they fly at -30, -10 and
        // 10. The foe at 60 is off the fan and must stay unhurt.
        float[] bearings = [-30, -10, 10, 60];
        // Four points and at most four copies, with an interval of 0, let a single frame fill the
        // field. Neighbouring points are at least about 1.04 apart, more than the 0.5 kept between
        // objects, so each point gets one foe.
        var spawner = At(0).Add(new TemplateSpawner
        {
            template = foe,
            spawnPoints = [.. bearings.Select(Angles.ToDirection).Select(way => At(3 * way.X, 3 * way.Y).Transform)],
            distanceBetweenObjects = 0.5f,
            maxSpawnCount = 4,
            spawnInterval = 0,
        });
        // Added to the template, so each bullet copied from it does the 30 damage. This has to
        // happen before the skill fires.
        _gun.projectileTemplate!.SceneObject.Add(
            new DamageOnHit2D { damage = 30, interval = 0, targetLayer = LayerMask.Of(Foes) });
        _gun.projectileCount.Value = 3;
        // A reach of 5 is enough for foes standing 3 away.
        _gun.projectileMaxDistance.Value = 5;
        _gun.projectileKnockback.Value = 2;
        _gun.shootRecoilSpeed.Value = 0;
        var skill = _gun.SceneObject.AddChild("Volley");
        skill.Add<TarnSkillExecutor>().onExecute.Wire(_gun.Shoot);
        Game.Frames();

        skill.Add<TarnSkill>().Trigger();
        Game.Seconds(1);

        // Sorting by height puts the foes in the order of bearings, lowest first. Knockback pushes
        // them outwards along their bearing and so keeps that order, which the index below relies
        // on.
        var foes = spawner.spawnedObjects.OrderBy(each => each.Transform.Position.Y).ToList();
        Assert.Equal([70, 70, 70, 100], foes.Select(each => each.Require<HealthOwner>().health.Value));
        foreach (var (index, bearing) in bearings.Index())
            AssertNear(Angles.ToDirection(bearing) * (index < 3 ? 2 : 0), foes[index].Require<Rigidbody2D>().Velocity);
        Assert.Empty(Scenes.FindAll<TarnProjectile>());
    }

    [Theory]
    [InlineData(0, new float[0])]
    [InlineData(1, new float[] { -10 })]
    [InlineData(2.5f, new float[] { -25, -5, 15 })]
    public void A_shot_fans_out_and_pushes_its_owner_back(float count, float[] angles)
    {
        var shots = 0;
        _gun.onShoot.AddListener(() => shots++);
        // The fan starts at minus half of count * 20 degrees and rises by 20. A count of 2.5 gives
        // -25, -5 and 15: three shots, the fraction being rounded up.
        _gun.projectileCount.Value = count;

        _gun.Shoot();

        Assert.Equal(angles, _fired.Select(body => MathF.Round(Angles.OfDirection(body.Velocity))));
        // Recoil grows with the count as set, not with the shots fired: 2.5 pushes by 0.25,
        // although three left the gun. A count of 0 pushes nothing but still raises onShoot once.
        AssertNear(new Vector2(-0.1f * count, 0), _gun.Require<Rigidbody2D>().Velocity);
        Assert.Equal(1, shots);
    }

    [Fact]
    public void A_scatter_covers_twice_the_spread_to_the_left_of_the_aim()
    {
        // The seed makes the random angles repeatable. With 200 shots over 40 degrees, the
        // outermost ones are expected within 2 degrees of the edges, so both ends of the range can
        // be tested.
        GameRandom.Seed(1);
        _gun.regularSpread.Value = false;
        _gun.projectileCount.Value = 200;

        _gun.Shoot();

        Assert.InRange(_fired.Min(body => Angles.OfDirection(body.Velocity)), 0, 2);
        Assert.InRange(_fired.Max(body => Angles.OfDirection(body.Velocity)), 38, 40);
    }

    [Fact]
    public void The_cooldown_must_be_over_and_not_just_reached()
    {
        _gun.shootRate.Value = 1;
        // At exactly one second the gun still refuses, although it has never fired. One more frame
        // passes the limit, and of the two attempts that follow only the first succeeds.
        Game.Seconds(1);
        _gun.TryShoot();
        Assert.Empty(_fired);

        Game.Frames();
        _gun.TryShoot();
        _gun.TryShoot();

        Assert.Single(_fired);
    }

    // Discs stand at 0.6 and 1.2. The bullet covers 0.2 a step, and touches them at steps 2 and 5.
    [Theory]
    [InlineData(0, 1, 0, 0.2)]
    [InlineData(Walls, 1, 0, 0.06)]
    [InlineData(Foes, 1, 1, 0.16)]
    [InlineData(Foes, 3, 2, 0.2)]
    public void What_a_projectile_meets_decides_its_end(int layer, float pierce, int expectedHits, double endsAt)
    {
        // Layer 0 is in neither mask, so the bullet ignores both discs and lives until 0.2. A wall
        // ends it early without counting as a hit. With a pierce count of 1 a foe costs it its
        // life at 0.16 after one hit; with 3 it hits both foes and again lasts until 0.2.
        var (hits, ends) = (0, new List<float>());
        _gun.onProjectileHit.AddListener((_, _) => hits++);
        _gun.onProjectileDestroy.AddListener(_ => ends.Add(GameTime.Now));
        _gun.projectileMaxPierceCount.Value = pierce;
        Disc(0.6f, layer: layer);
        Disc(1.2f, layer: layer);

        _gun.ShootProjectile(0);
        Game.Seconds(1);

        Assert.Equal(expectedHits, hits);
        // Assert.Single also proves that the destroy event is raised just once for the projectile.
        Assert.Equal(endsAt, Assert.Single(ends), 1e-3);
    }

    [Fact]
    public void A_kinematic_target_is_moved_and_a_grazed_dynamic_one_spins_even_after_the_shooter_is_gone()
    {
        // The bullet passes 0.2 below the first disc's centre, within the joint radius of 0.15 +
        // 0.1 = 0.25, so it touches off-centre and can turn it. The pierce count of 2 lets it go
        // on to the second disc.
        var (grazed, planted) = (Disc(0.8f, 0.2f, Foes), Disc(1.6f, 0, Foes));
        // Impulses don't move a kinematic body, so its knockback shows as a change of position,
        // here from 1.6 to 1.7.
        planted.IsKinematic = true;
        _gun.projectileMaxPierceCount.Value = 2;
        _gun.torqueMultiplier.Value = 0.01f;

        _gun.ShootProjectile(0);
        // The gun is gone before the first contact, so hits must be handled without the shooter.
        _gun.SceneObject.Destroy();
        Game.Seconds(0.3);

        Assert.True(grazed.AngularVelocity > 0);
        AssertNear(new Vector2(1.7f, 0), planted.Position);
    }
}
