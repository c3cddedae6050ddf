namespace TarnCore;

public static partial class TarnExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.Get<T>() ?? sceneObject.Add<T>();

    /// <inheritdoc cref="MechanicOwner.FromSceneObject"/>
    public static MechanicOwner? GetMechanicOwner(this SceneObject? sceneObject) =>
        MechanicOwner.FromSceneObject(sceneObject);

    /// <summary>The root of the actor that the object belongs to, or null.</summary>
    public static SceneObject? GetOwner(this SceneObject? sceneObject) => sceneObject.GetMechanicOwner()?.SceneObject;

    public static bool IsInLayer(this SceneObject sceneObject, LayerMask layerMask) =>
        layerMask.Contains(sceneObject.Layer);

    public static void OnDestroyed(this SceneObject sceneObject, Action action) =>
        sceneObject.Add<DestroyHandler>().onDestroy.AddListener(action);

    public static SceneObject Instantiate(this object template) => RequireSceneObject(template).Copy();

    public static SceneObject Instantiate(this object template, object? parent) =>
        RequireSceneObject(template).Copy(parent.GetTransform());

    public static void DestroySceneObject(this object? value)
    {
        var sceneObject = value.GetSceneObject();
        Log.Info($"destroying object{sceneObject}");
        sceneObject?.Destroy();
    }

    public static void SetActive(this object value, bool active) => RequireSceneObject(value).SetActive(active);

    public static int GetCurrentSceneIndex() => Scenes.Active.BuildIndex;

    /// <summary>Like <see cref="GetSceneObject"/>, for a caller that cannot do without one.</summary>
    public static SceneObject RequireSceneObject(this object? value) => value.GetSceneObject()
        ?? throw new ArgumentException($"{value ?? "Null"} is neither a scene object nor a component.", nameof(value));
}
