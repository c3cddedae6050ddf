using Lumavex.Engine.Physics;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Keeps up to a number of copies of a template alive, at spawn points or scattered over an area.</summary>
public class TemplateSpawner : Component
{
    public SceneObject? template;
    public SpawnMode spawnMode;
    public List<Transform> spawnPoints = [];

    /// <summary>The objects with these tags are spawn points too.</summary>
    public List<string> spawnPointTags = [];

    public Collider2D? spawnArea;
    public Collider? spawnArea3D;
    public bool spawnInSpawnPointParent;
    public bool spawnInCustomParent;
    public Transform? parentTransform;
    public bool spawnWithRandomRotation;
    public Vector3 minRandomRotation;
    public Vector3 maxRandomRotation;
    public bool autoSpawn = true;
    public int maxSpawnCount = 10;

    /// <summary>Seconds between automatic spawns: 0 fills up at once, and less than 0 means never.</summary>
    public float spawnInterval = 1;

    public float spawnDelay;

    /// <summary>The tries for each copy, and the places drawn in an area at each try.</summary>
    public int retryCount = 5;

    public float distanceBetweenObjects;

    /// <summary>Oldest first.</summary>
    public List<SceneObject> spawnedObjects = [];

    public float timeSinceLastSpawn;
    public WiredEvent<SceneObject> onSpawned = new();

    private int _waitingSpawns;

    public enum SpawnMode
    {
        SpawnPoints = 0,
        SpawnInRandom2DArea = 1,
        SpawnInRandom3DArea = 2,
    }

    /// <summary>Spawns one copy after the delay, unless the live and the waiting ones make up the maximum.</summary>
    public void TrySpawn()
    {
        if (LiveCount() + _waitingSpawns >= maxSpawnCount)
            return;
        _waitingSpawns++;
        TarnUtils.RunAfterSeconds(SpawnWaiting, spawnDelay);
        timeSinceLastSpawn = -spawnDelay;
    }

    /// <summary>Spawns now, whatever the maximum. A copy that finds no free place is skipped.</summary>
    public void Spawn(int count)
    {
        ForgetTheDead();
        for (var i = 0; i < count; i++)
        {
            SceneObject? copy = null;
            for (var attempt = 0; copy is null && attempt < retryCount; attempt++)
                copy = SpawnByMode();
            if (copy is not null)
                spawnedObjects.Add(copy);
        }
    }

    /// <summary>Makes one copy. Only <see cref="Spawn(int)"/> lists its copies as the spawner's own.</summary>
    public SceneObject Spawn(Vector3 position, Transform? parent)
    {
        var original = template ?? throw new InvalidOperationException($"{this} has no template.");
        parent ??= spawnInCustomParent && parentTransform.IsAlive() ? parentTransform : null;
        var copy = original.Copy(position, Quaternion.Identity, parent);
        copy.Transform.LocalRotation = spawnWithRandomRotation
            ? Angles.ToRotation(RandomBetween(minRandomRotation, maxRandomRotation))
            : Quaternion.Identity;
        ForgetWhenDestroyed(copy);
        onSpawned.Invoke(copy);
        return copy;
    }

    public SceneObject? SpawnFromPoints()
    {
        var free = spawnPoints
            .Concat(spawnPointTags.SelectMany(TransformsWithTag))
            .Where(point => point.IsAlive() && IsPositionAvailable(point.Position))
            .ToList();
        if (free.Count == 0)
            return null;
        var chosen = free[GameRandom.Range(0, free.Count)];
        return Spawn(chosen.Position, spawnInSpawnPointParent ? chosen : null);
    }

    /// <summary>The area's rotation and scale do not count.</summary>
    public SceneObject? SpawnInRandom2DArea()
    {
        if (!spawnArea.IsAlive())
            return null;

        var centre = new Vector3(spawnArea.Transform.Position2D + spawnArea.Offset, 0);
        switch (spawnArea)
        {
            case CircleCollider2D circle:
                return SpawnAtFirstFree(() => centre + new Vector3(RandomInUnitCircle() * circle.Radius, 0));
            case BoxCollider2D box:
                return SpawnWithin(Bounds.Around(centre, new Vector3(box.Size, 0)));
            default:
                Log.Warning($"Unsupported Collider2D type: {spawnArea.GetType().Name}");
                return null;
        }
    }

    /// <summary>Anywhere in the area's upright bounding box.</summary>
    public SceneObject? SpawnInRandom3DArea() => spawnArea3D.IsAlive() ? SpawnWithin(spawnArea3D.Bounds) : null;

    public bool IsPositionAvailable(Vector3 position) => !spawnedObjects.Exists(copy =>
        copy.IsAlive() && Vector3.Distance(copy.Transform.Position, position) < distanceBetweenObjects);

    public void DespawnAll()
    {
        foreach (var copy in spawnedObjects)
            copy.Destroy();
    }

    public void ReloadSpawnPointsFromTags(string tag)
    {
        spawnPoints.Clear();
        LoadSpawnPointsFromTag(tag);
    }

    public void LoadSpawnPointsFromTag(string tag) => spawnPoints.AddRange(TransformsWithTag(tag));

    protected override void WhenCreated()
    {
        foreach (var listed in spawnedObjects)
        {
            if (listed.IsAlive() && listed.Get<DestroyHandler>() is null)
                ForgetWhenDestroyed(listed);
        }
    }

    protected override void Update()
    {
        ForgetTheDead();
        if (!autoSpawn || spawnInterval < 0)
            return;
        timeSinceLastSpawn += GameTime.Delta;
        if (timeSinceLastSpawn < spawnInterval)
            return;
        for (var tries = spawnInterval == 0 ? maxSpawnCount : 1; tries > 0; tries--)
            TrySpawn();
    }

    private static IEnumerable<Transform> TransformsWithTag(string tag) =>
        Scenes.FindWithTag(tag).Select(found => found.Transform);

    private static Vector3 RandomBetween(Vector3 min, Vector3 max) =>
        new(GameRandom.Range(min.X, max.X), GameRandom.Range(min.Y, max.Y), GameRandom.Range(min.Z, max.Z));

    // The root spreads the points evenly over the area, instead of crowding the middle.
    private static Vector2 RandomInUnitCircle() =>
        Angles.ToDirection(GameRandom.Range(0f, 360f)) * MathF.Sqrt(GameRandom.Range(0f, 1f));

    private void SpawnWaiting()
    {
        try
        {
            if (this.IsAlive() && LiveCount() < maxSpawnCount)
                Spawn(1);
        }
        finally
        {
            // Only now is the copy listed, and a receiver of its event may have asked for the next one.
            _waitingSpawns--;
        }
    }

    private SceneObject? SpawnByMode() => spawnMode switch
    {
        SpawnMode.SpawnPoints => SpawnFromPoints(),
        SpawnMode.SpawnInRandom2DArea => SpawnInRandom2DArea(),
        SpawnMode.SpawnInRandom3DArea => SpawnInRandom3DArea(),
        _ => null,
    };

    private SceneObject? SpawnWithin(Bounds bounds) => SpawnAtFirstFree(() => RandomBetween(bounds.Min, bounds.Max));

    private SceneObject? SpawnAtFirstFree(Func<Vector3> draw)
    {
        for (var i = 0; i < retryCount; i++)
        {
            var position = draw();
            if (IsPositionAvailable(position))
                return Spawn(position, null);
        }
        return null;
    }

    private void ForgetWhenDestroyed(SceneObject copy) => copy.OnDestroyed(() => spawnedObjects.Remove(copy));

    // A copy that was never active dies without telling its handler, so the dead are also swept out by hand.
    private void ForgetTheDead() => spawnedObjects.RemoveAll(static copy => !copy.IsAlive());

    private int LiveCount()
    {
        ForgetTheDead();
        return spawnedObjects.Count;
    }
}
