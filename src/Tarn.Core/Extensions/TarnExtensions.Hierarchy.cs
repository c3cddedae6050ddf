using Lumavex.Engine.Physics;

namespace TarnCore;

public static partial class TarnExtensions
{
    /// <summary>Destroy the returned handler to stop listening.</summary>
    public static OnTransformChildrenChangedHandler OnTransformChildrenChanged(this Transform transform, Action action)
    {
        var handler = transform.SceneObject.Add<OnTransformChildrenChangedHandler>();
        handler.onTransformChildrenChanged.AddListener(action);
        return handler;
    }

    /// <param name="value">A scene object or any of its components.</param>
    public static void DestroyAllChildren(this object value)
    {
        foreach (var child in RequireSceneObject(value).Transform.Children)
            child.SceneObject.Destroy();
    }

    /// <param name="value">A scene object or any of its components.</param>
    public static void DeactivateAllChildren(this object value) =>
        RequireSceneObject(value).Transform.SetAllChildrenActive(false);

    public static void SetAllChildrenActive(this Transform transform, bool active)
    {
        // A child may move itself when it wakes or rests.
        foreach (var child in transform.Children.ToArray())
            child.SceneObject.SetActive(active);
    }

    public static Transform GetChildByIndex(this Transform transform, int index) => transform.Children[index];

    public static void SetParentTo(this Transform transform, Transform? newParent) => transform.SetParent(newParent);

    public static void SetParentToWorld(this Transform transform) => transform.SetParent(null);

    /// <summary>Makes the transform a direct child of the root of its own tree.</summary>
    public static void SetParentToRoot(this Transform transform, bool lastSibling = false)
    {
        if (transform.Parent is not null)
            transform.SetParent(transform.Root);
        if (lastSibling)
            transform.SiblingIndex = int.MaxValue;
    }

    public static void Teleport(this Transform transform, Transform target)
    {
        transform.Position = target.Position;
        transform.Rotation = target.Rotation;
        transform.SkipInterpolation();
    }

    /// <summary>The body keeps its rotation.</summary>
    public static void Teleport(this Rigidbody2D body, Transform target)
    {
        body.Position = target.Position2D;
        body.Transform.SkipInterpolation();
    }
}
