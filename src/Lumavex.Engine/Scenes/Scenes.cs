namespace Lumavex.Engine;

/// <summary>
/// Loads, unloads and searches scenes. Changes are queued and happen early in the next frame, in order.
/// </summary>
public static class Scenes
{
    /// <summary>Raised when a scene's components have been created and enabled, before their first frame.</summary>
    public static event Action<Scene, SceneLoadMode> SceneLoaded
    {
        add => Set.Loaded += value;
        remove => Set.Loaded -= value;
    }

    /// <summary>Raised with the scene's name when its builder threw. The loaded scenes stay as they were.</summary>
    public static event Action<string, Exception> LoadFailed
    {
        add => Set.Failed += value;
        remove => Set.Failed -= value;
    }

    public static SceneCatalog Catalog => Run.Current.Host.Scenes;

    /// <summary>The scene in which new root objects are made.</summary>
    public static Scene Active
    {
        get => Set.Active;
        set => Set.Active = value;
    }

    public static IReadOnlyList<Scene> Loaded => Set.Open;

    private static SceneSet Set => Run.Current.Scenes;

    /// <param name="activate">Whether an additive scene becomes the active one before it wakes.</param>
    /// <exception cref="ArgumentException">The catalog has no such scene.</exception>
    public static void Load(string name, SceneLoadMode mode = SceneLoadMode.Single, bool activate = false) =>
        Set.QueueLoad(name, mode, activate);

    public static void Unload(Scene scene) => Set.QueueUnload(scene);

    /// <summary>The first such component of any loaded or kept object, or null.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Set.Roots(includeInactive)
        .Select(root => root.GetInChildren<T>(includeInactive))
        .FirstOrDefault(match => match is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Set.Roots(includeInactive))
            root.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The active objects that carry the tag.</summary>
    public static List<SceneObject> FindWithTag(string tag) =>
        [.. FindAll<Transform>().Select(transform => transform.SceneObject).Where(found => found.Tag == tag)];
}
