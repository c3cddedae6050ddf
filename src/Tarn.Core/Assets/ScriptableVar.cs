namespace TarnCore;

/// <summary>When a shared value goes back to what it was loaded with.</summary>
public enum ResetType
{
    SceneLoaded = 0,
    ApplicationStarts = 1,
}

/// <summary>An observable value that scenes, templates and components share by referring to this asset.</summary>
public abstract class ScriptableVar<T>(T value) : ScriptableVarBase
{
    public ResetType resetType = ResetType.SceneLoaded;
    public ObservableVar<T> observableVar = new(value);

    private T _initialValue = value;

    public override Type GetGenericType() => typeof(T);

    public T Get() => observableVar.Value;

    public void Set(T value) => observableVar.Value = value;

    public void ResetToInitialValue() => Set(_initialValue);

    protected override void WhenLoaded()
    {
        _initialValue = Get();
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void WhenUnloaded() => Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>Comes after the scene's components have woken, so it also undoes what they wrote meanwhile.</summary>
    protected virtual void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (resetType == ResetType.SceneLoaded)
            ResetToInitialValue();
    }
}
