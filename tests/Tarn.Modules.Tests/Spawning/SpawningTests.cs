/*
 * Checks when, where and how many copies the template spawner makes, and how the object manager
 * tracks its own. The constructor sets up one spawner with a single point at x = 1 and otherwise
 * default settings, under which it spawns by itself once a second up to 10 copies. Tests change
 * its fields, step the game or call Spawn directly, then inspect its list. Destroyed copies leave
 * that list only as frames run, so tests step between a removal and the check.
 */
using Lumavex.Engine.Physics;

namespace Tarn.Modules.Tests;

public sealed class SpawningTests : ModuleScene
{
    private readonly TemplateSpawner _spawner;

    public SpawningTests() => _spawner = At(0).Add(new TemplateSpawner
    {
        template = SceneObject.CreateTemplate("Foe"),
        spawnPoints = [At(1).Transform],
    });

    /// <summary>
    /// Reads the spawner's list anew on each use, so the results change between steps.
    /// </summary>
    private List<SceneObject> Copies => _spawner.spawnedObjects;

    [Fact]
    public void It_fills_up_one_a_second_and_replaces_a_loss_in_the_next_frame()
    {
        Game.Seconds(3.5);
        // Spawns fall due at 1, 2 and 3 seconds. Ten more seconds would allow 13, but the maximum
        // holds the number at 10.
        Assert.Equal(3, Copies.Count);
        Game.Seconds(10);
        var lost = Copies[0];

        lost.Destroy();
        Game.Frames(2);

        Assert.Equal(10, Copies.Count);
        Assert.DoesNotContain(lost, Copies);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5f, 2)]
    public void Waiting_spawns_never_take_it_past_its_maximum(float delay, int spawnedMeanwhile)
    {
        _spawner.Spawn(3);
        (_spawner.spawnInterval, _spawner.spawnDelay) = (0, delay);
        // Each spawn at once asks for another, so attempts nest or pile up while earlier ones
        // still wait for their delay.
        _spawner.onSpawned.AddListener(_ => _spawner.TrySpawn());

        Game.Frames();
        // Without a delay the chain fills up within one frame. With one, only the first 3 are
        // there and the rest are pending.
        Assert.Equal(delay == 0 ? 10 : 3, Copies.Count);
        // Copies made meanwhile take up room the waiting spawns had counted on. Those must look at
        // the maximum again when they fall due, or the total would exceed 10.
        _spawner.Spawn(spawnedMeanwhile);
        Game.Seconds(3);

        Assert.Equal(10, Copies.Count);
    }

    [Fact]
    public void Copies_that_never_woke_leave_the_list_when_they_are_despawned_or_destroyed()
    {
        // Copies of an inactive template start inactive and never wake, so the list can't depend
        // on anything a copy does on waking.
        _spawner.template!.SetActive(false);
        _spawner.spawnInterval = 0;
        Game.Frames();
        // With an interval of 0 the spawner refills after each clearing. Dead copies left in the
        // list would take up places and keep live ones from reaching 10.
        for (var round = 0; round < 3; round++)
        {
            _spawner.DespawnAll();
            Game.Frames(2);
        }
        Copies[0].Destroy();
        Game.Frames(2);
        Assert.Equal(10, Copies.Count);
        Assert.All(Copies, copy => Assert.True(copy.IsAlive() && !copy.IsActive));

        // Stops the refilling, so that an empty list can be observed.
        _spawner.autoSpawn = false;
        _spawner.DespawnAll();
        Game.Frames(2);

        Assert.Empty(Copies);
    }

    [Fact]
    public void A_waiting_spawn_of_a_destroyed_spawner_does_nothing()
    {
        _spawner.spawnDelay = 0.5f;
        _spawner.TrySpawn();
        // The spawner is destroyed before its delay of half a second is over, and nothing may
        // appear when that time comes.
        _spawner.SceneObject.Destroy();

        Game.Seconds(1);

        Assert.Empty(Copies);
    }

    [Fact]
    public void Tagged_points_count_and_a_point_near_a_copy_is_taken_until_that_dies()
    {
        At(2).Tag = "Nest";
        At(9).Tag = "Nest";
        _spawner.spawnPointTags.Add("Nest");
        (_spawner.autoSpawn, _spawner.spawnInSpawnPointParent, _spawner.distanceBetweenObjects) = (false, true, 2);

        // Three points count: the given one at 1 and the tagged ones at 2 and 9. The first two are
        // only 1 apart, less than the distance of 2, so a copy on one blocks the other, and five
        // requests yield 2 copies.
        _spawner.Spawn(5);
        Assert.Equal(2, Copies.Count);
        Assert.All(Copies, copy => Assert.Equal(copy.Transform.Parent!.Position, copy.Transform.Position));
        _spawner.DespawnAll();
        Game.Frames();

        Assert.Empty(Copies);
        // The points are free again once the copies are gone, so a spawn succeeds.
        Assert.NotNull(_spawner.SpawnFromPoints());
    }

    [Fact]
    public void Copies_are_turned_within_the_bounds_and_go_under_the_custom_parent_while_it_lives()
    {
        var nest = _spawner.parentTransform = At(3).Transform;
        (_spawner.autoSpawn, _spawner.spawnInCustomParent, _spawner.spawnWithRandomRotation) = (false, true, true);
        (_spawner.minRandomRotation.Z, _spawner.maxRandomRotation.Z) = (30, 40);

        _spawner.Spawn(1);
        Assert.Same(nest, Copies[0].Transform.Parent);
        // The bounds are widened by 0.01 to allow for rounding in the angle.
        Assert.InRange(Copies[0].Transform.LocalAngle, 29.99, 40.01);
        // The nest takes the first copy with it. The next spawn must ignore the dead parent and
        // put its copy at the top level, where it is the only one listed.
        nest.SceneObject.Destroy();
        Game.Frames();
        _spawner.Spawn(1);

        Assert.True(Assert.Single(Copies) is { IsActive: true, Transform.Parent: null });
    }

    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    [InlineData("3D")]
    public void Copies_fill_their_area_and_stay_inside_it(string shape)
    {
        GameRandom.Seed(1);
        var area = At(5, 5);
        // Both areas are set in each case, so only spawnMode decides which is used. Their offsets
        // move the centres away from the object, so positions taken from the object alone would
        // fall outside.
        var planar = _spawner.spawnArea = area.Add<Collider2D>(
            shape == "circle" ? new CircleCollider2D { Radius = 1 } : new BoxCollider2D { Size = new Vector2(2, 4) });
        var spatial = _spawner.spawnArea3D = area.Add(new BoxCollider { Size = new Vector3(2, 3, 4) });
        (planar.Offset, spatial.Offset) = (Vector2.UnitX, Vector3.UnitX);
        _spawner.spawnMode = shape == "3D"
            ? TemplateSpawner.SpawnMode.SpawnInRandom3DArea
            : TemplateSpawner.SpawnMode.SpawnInRandom2DArea;

        _spawner.Spawn(300);

        var places = Copies.ConvertAll(copy => copy.Transform.Position);
        Assert.All(places, at =>
            Assert.Equal(0, shape == "3D" ? spatial.DistanceTo(at) : planar.DistanceTo(at.AsVector2())));
        // Each shape is 2 wide. A spread of at least 1.8 over 300 copies shows that they fill the
        // area and don't cluster in the middle.
        Assert.InRange(places.Max(at => at.X) - places.Min(at => at.X), 1.8, 2);
        Assert.Equal(shape == "3D", places.Exists(at => at.Z != 0));
    }

    [Fact]
    public void The_manager_wakes_its_copies_and_clears_a_list_that_holds_a_dead_one()
    {
        var (manager, template) = (ObjectManager.instance, _spawner.template!);
        template.SetActive(false);
        var (first, second) = (manager.SpawnObject(template, Vector3.One), manager.SpawnObject(template, Vector3.One));
        manager.DestroySpawnedObject(first);
        Game.Frames();
        Assert.True(second.IsActive);
        // Unlike the spawner, the manager keeps a destroyed copy in its list. It also wakes copies
        // of an inactive template.
        Assert.Equal([first, second], manager.spawnedObjectList);

        // The list still holds the dead first copy. Clearing has to get past it, destroy the
        // second and leave the list empty.
        manager.ClearSpawnedObjects();
        Game.Frames();

        Assert.False(second.IsAlive());
        Assert.Empty(manager.spawnedObjectList);
    }
}
