using Lumavex.Engine.Physics;

namespace TarnCore;

/// <summary>Passes on the transform of whatever an event hands it.</summary>
public sealed class TransformGetter : TarnBehaviour
{
    public WiredEvent<Transform> callback = new();

    public Transform GetTransformFromSceneObject(SceneObject source) => GetTransformFromComponent(source.Transform);

    public Transform GetTransformFromRigidbody2D(Rigidbody2D source) => GetTransformFromComponent(source);

    public Transform GetTransformFromRigidbody(Rigidbody source) => GetTransformFromComponent(source);

    public Transform GetTransformFromCollider2D(Collider2D source) => GetTransformFromComponent(source);

    public Transform GetTransformFromCollider(Collider source) => GetTransformFromComponent(source);

    public Transform GetTransformFromComponent(Component source)
    {
        callback.Invoke(source.Transform);
        return source.Transform;
    }
}

/// <summary>Passes on the scene object of whatever an event hands it.</summary>
public sealed class SceneObjectGetter : Component
{
    public WiredEvent<SceneObject> callback = new();

    public SceneObject GetTransformFromTransform(Transform source) => GetSceneObjectFromComponent(source);

    public SceneObject GetSceneObjectFromRigidbody2D(Rigidbody2D source) => GetSceneObjectFromComponent(source);

    public SceneObject GetSceneObjectFromRigidbody(Rigidbody source) => GetSceneObjectFromComponent(source);

    public SceneObject GetSceneObjectFromCollider2D(Collider2D source) => GetSceneObjectFromComponent(source);

    public SceneObject GetSceneObjectFromCollider(Collider source) => GetSceneObjectFromComponent(source);

    public SceneObject GetSceneObjectFromComponent(Component source)
    {
        callback.Invoke(source.SceneObject);
        return source.SceneObject;
    }
}
