using System.Runtime.InteropServices;

namespace Lumavex.Engine;

/// <summary>An object's place in the tree and in space. X is right, Y is up, and angles turn anticlockwise.</summary>
public partial class Transform : Component
{
    private readonly List<Transform> _children = [];

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: copy it before a loop that adds, removes or reorders children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children; always 0 at the root.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            var index = Math.Clamp(value, 0, Parent.ChildCount - 1);
            if (index == SiblingIndex)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(index, this);
            Parent.SceneObject.TellChildrenChanged();
        }
    }

    /// <summary>The direct child of that name, active or not, or null.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene for null.</summary>
    /// <exception cref="ObjectDisposedException">The parent has been destroyed.</exception>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || SceneObject.IsDying)
            return;
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself or of its descendant.");

        var (oldParent, position, rotation, scale) = (Parent, Position, Rotation, Scale);
        Unlink();
        if (parent is not null)
            SceneObject.EnterScene(parent.SceneObject.Scene);
        Link(parent);
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Divide(scale, parent?.Scale ?? Vector3.One);
        }
        SkipInterpolation();

        SceneObject.RefreshActivity();
        SceneObject.TellParentChanged();
        oldParent?.SceneObject.TellChildrenChanged();
        parent?.SceneObject.TellChildrenChanged();
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
            SceneObject.Scene?.AddRoot(SceneObject);
        else
            parent._children.Add(this);
        Invalidate();
        WhenLinked();
    }

    internal void Unlink()
    {
        if (Parent is null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        else
            Parent._children.Remove(this);
        Parent = null;
    }

    private protected virtual void WhenLinked()
    {
    }
}
