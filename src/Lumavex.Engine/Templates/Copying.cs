namespace Lumavex.Engine;

/// <summary>Makes live copies of templates, or of objects in a scene. A copy is whole before it wakes.</summary>
public static class Copying
{
    /// <summary>A copy with the original's local placement, under the parent or at the active scene's root.</summary>
    public static SceneObject Copy(this SceneObject original, Transform? parent = null) => Copy(original, parent, null);

    /// <summary>A copy at a world placement.</summary>
    public static SceneObject Copy(
        this SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Copy(original, parent, (position, rotation));

    /// <summary>Copies the component's whole object, and gives the component's counterpart on the copy.</summary>
    public static T Copy<T>(this T original, Transform? parent = null) where T : Component =>
        Counterpart(original, original.SceneObject.Copy(parent));

    /// <inheritdoc cref="Copy{T}(T, Transform?)"/>
    public static T Copy<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => Counterpart(original, original.SceneObject.Copy(position, rotation, parent));

    private static T Counterpart<T>(T original, SceneObject copy) where T : Component =>
        (T)copy.Components[original.SceneObject.Components.IndexOf(original, null)];

    private static SceneObject Copy(SceneObject original, Transform? parent, (Vector3, Quaternion)? placement)
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        var whole = SceneObject.BuildWhole(() =>
        {
            var copy = new TreeCopier().Copy(original, parent);
            if (placement is var (position, rotation))
                (copy.Transform.Position, copy.Transform.Rotation) = (position, rotation);
            return copy;
        });
        parent?.SceneObject.TellChildrenChanged();
        return whole;
    }
}
