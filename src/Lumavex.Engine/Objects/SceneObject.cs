using System.Runtime.InteropServices;

namespace Lumavex.Engine;

/// <summary>A named node of a scene's tree, which carries components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];

    /// <summary>
    /// Makes an object under <paramref name="parent"/>, or else at the root of the scene being built or the active one.
    /// </summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, new Transform(), parent, parent is null ? Run.Current.Scenes.Target : null)
    {
        parent?.SceneObject.TellChildrenChanged();
    }

    /// <summary>With neither a parent nor a scene, the object is the root of a template.</summary>
    internal SceneObject(string name, Transform transform, Transform? parent, Scene? scene)
    {
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        Scene = parent is null ? scene : parent.SceneObject.Scene;
        IsActive = parent?.SceneObject.IsActive ?? scene is not null;
        transform.Link(parent);
    }

    public Transform Transform { get; }

    /// <summary>Null for a template and everything in it.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>0 to 31; see <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, with itself and all its ancestors switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>In the order added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>From the start of its destruction on, the object can be neither moved nor switched.</summary>
    internal bool IsDying { get; private set; }

    /// <summary>Makes an object that is in no scene and never wakes: it exists to be copied.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, new Transform(), null, null);

    /// <summary>Runs <paramref name="build"/>, and only then wakes the components that it added.</summary>
    public static T BuildWhole<T>(Func<T> build) => Run.Current.Lifecycle.BuildWhole(build);

    public SceneObject AddChild(string name) => new(name, Transform);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set, so that its creation callback sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Transform)
            throw new ArgumentException("An object has exactly one transform.", nameof(component));
        ObjectDisposedException.ThrowIf(IsDestroyed, this);

        component.Attach(this);
        _components.Add(component);
        if (IsActive)
            Run.Current.Lifecycle.Wake(component);
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new MissingComponentException(this, typeof(T));

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDying)
            return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object's whole tree survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.SceneObject;
        if (root.IsDying)
            return;
        root.Scene?.RemoveRoot(root);
        root.EnterScene(Run.Current.Scenes.Kept);
        root.Scene!.AddRoot(root);
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Run.Current.Lifecycle.ScheduleDestruction(this);

    public void DestroyAfter(float seconds) => Run.Current.Routines.After(Wait.Seconds(seconds), Destroy);

    internal void Remove(Component component) => _components.Remove(component);

    internal void EnterScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.EnterScene(scene);
    }

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;
        var lifecycle = Run.Current.Lifecycle;
        var mark = lifecycle.Mark;
        SpreadActivity(lifecycle);
        lifecycle.Settle(mark);
    }

    internal void TellChildrenChanged() => TellCreated(static c => c.TellChildrenChanged());

    internal void TellParentChanged()
    {
        TellCreated(static c => c.TellParentChanged());
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.TellParentChanged();
    }

    internal void DestroyNow()
    {
        if (IsDying)
            return;
        (IsDying, IsActiveSelf) = (true, false);
        RefreshActivity();
        Dismantle();

        var parent = Transform.Parent;
        Transform.Unlink();
        parent?.SceneObject.TellChildrenChanged();
    }

    private void Dismantle()
    {
        IsDying = true;

        // The transform stays usable until every other component has had its last word, which may be to take a child
        // to safety.
        for (var i = 1; i < _components.Count; i++)
            _components[i].Dismantle();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.Dismantle();
        Transform.IsDestroyed = true;
        IsDestroyed = true;
    }

    private bool ShouldBeActive() => IsActiveSelf && (Transform.Parent?.SceneObject.IsActive ?? Scene is not null);

    private void SpreadActivity(Lifecycle lifecycle)
    {
        if (IsActive == ShouldBeActive())
            return;
        IsActive = !IsActive;
        foreach (var component in Components[1..])
        {
            if (!IsActive)
                component.StopAllRoutines();
            lifecycle.Note(component);
        }
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(lifecycle);
    }

    // By index, since a callback may add components.
    private void TellCreated(Action<Component> tell)
    {
        for (var i = 1; IsActive && i < _components.Count; i++)
        {
            if (_components[i].IsCreated)
                tell(_components[i]);
        }
    }
}
