/*
 * Holds a run's open scenes and carries out queued loads and unloads when the frame calls
 * ApplyChanges. A load builds its scene asleep, unloads the scenes it replaces, then settles the
 * new objects and tells the listeners. Because replacing starts only after a successful build, a
 * builder that throws costs none of the scenes already open. LoadFirst skips the queue.
 */
namespace Lumavex.Engine;

/// <summary>The scenes of a run, and the changes to them that are waiting for the next frame.</summary>
internal sealed class SceneSet
{
    private readonly SceneCatalog _catalog;
    private readonly Lifecycle _lifecycle;
    private readonly Queue<Action> _changes = new();
    /// <summary>
    /// Set only while a builder runs, so that its new roots land in the scene being built.
    /// </summary>
    private Scene? _beingBuilt;

    public SceneSet(SceneCatalog catalog, Lifecycle lifecycle)
    {
        _catalog = catalog;
        _lifecycle = lifecycle;
        Active = Kept;
    }

    public event Action<Scene, SceneLoadMode>? Loaded;

    public event Action<string, Exception>? Failed;

    public Scene Kept { get; } = new("Kept across scenes", -1);

    public List<Scene> Open { get; } = [];

    public Scene Active { get; set; }

    /// <summary>Where a new root object goes.</summary>
    public Scene Target => _beingBuilt ?? Active;

    /// <summary>
    /// Evaluated lazily over the live lists, which must not change during the enumeration.
    /// </summary>
    public IEnumerable<SceneObject> Roots(bool includeInactive) =>
        Open.Prepend(Kept).SelectMany(scene => scene.Roots).Where(root => includeInactive || root.IsActive);

    /// <summary>
    /// A failure here is not caught but reaches the constructor of Run, which disposes the run.
    /// </summary>
    public void LoadFirst()
    {
        Load(0, SceneLoadMode.Single, activate: true);
        _catalog.AfterFirstScene?.Invoke();
    }

    /// <param name="spared">A scene that stays loaded even when the others are replaced.</param>
    public void QueueLoad(string name, SceneLoadMode mode, bool activate, Scene? spared = null)
    {
        // Looked up now, so that an unknown name throws at the caller and not in a later frame.
        var index = _catalog.Require(name);
        _changes.Enqueue(() =>
        {
            try
            {
                Load(index, mode, activate || mode == SceneLoadMode.Single, spared);
            }
            catch (Exception failure)
            {
                Log.Error($"The scene \"{name}\" could not be loaded: {failure.Message}");
                Log.Info($"{failure}");
                Tell(Failed, name, failure);
            }
        });
    }

    public void QueueUnload(Scene scene) => _changes.Enqueue(() => Unload(scene));

    public bool HasQueuedChanges => _changes.Count > 0;

    public void ApplyChanges()
    {
        // What a waking scene asks for waits a frame, so that two scenes cannot load each other for ever.
        for (var count = _changes.Count; count > 0; count--)
            _changes.Dequeue()();
    }

    public void UnloadAll()
    {
        while (Open.Count > 0)
            Unload(Open[^1]);
        Kept.DestroyAll();
    }

    /// <summary>
    /// Calls listeners one by one, so that one that throws is logged and the rest still hear.
    /// </summary>
    private static void Tell<T1, T2>(Action<T1, T2>? listeners, T1 first, T2 second)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private void Load(int index, SceneLoadMode mode, bool activate, Scene? spared = null)
    {
        var mark = _lifecycle.Mark;
        var scene = Build(index);
        // Searches afresh each round, as Unload changes Open. With A, L and the new B open and L
        // spared, only A goes.
        while (mode == SceneLoadMode.Single && Open.Find(open => open != scene && open != spared) is { } replaced)
            Unload(replaced);
        // Must precede Settle, so that roots made by waking components go into the new scene.
        if (activate)
            Active = scene;
        _lifecycle.Settle(mark);
        Tell(Loaded, scene, mode);
    }

    private Scene Build(int index)
    {
        var scene = _beingBuilt = new Scene(_catalog.NameAt(index), index);
        Open.Add(scene);
        try
        {
            return _lifecycle.BuildAsleep(() =>
            {
                _catalog.Build(index);
                return scene;
            });
        }
        catch
        {
            // Removes the half-built objects; Active has not moved to this scene yet.
            Unload(scene);
            throw;
        }
        finally
        {
            _beingBuilt = null;
        }
    }

    private void Unload(Scene scene)
    {
        scene.DestroyAll();
        Open.Remove(scene);
        // With A and B open and B active, unloading B makes A active; with none left, Kept takes
        // over.
        if (Active == scene)
            Active = Open.LastOrDefault() ?? Kept;
    }
}
