namespace Lumavex.Engine.UI;

public enum LayoutDirection
{
    LeftToRight,
    TopToBottom,
}

/// <summary>Lines up its active children, each at its own size, in the order of their sibling places.</summary>
/// <remarks>
/// It acts after a frame's updates, and only when the children, the sizes or its own settings have changed. Until
/// then, a child that is moved stays where it was put.
/// </remarks>
public sealed class LayoutGroup : Component
{
    private int? _arrangedFor;

    public LayoutDirection Direction { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where in the rectangle the line stands; one of the <see cref="Anchor"/> values.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    // Early, so that ordinary after-update work finds the children in place.
    protected internal override int ExecutionOrder => -100;

    /// <summary>Arranges the running groups on and below the rectangle now.</summary>
    public static void Rebuild(Transform rect)
    {
        foreach (var group in rect.SceneObject.GetAllInChildren<LayoutGroup>())
        {
            if (group.IsRunning)
                group.Arrange();
        }
    }

    protected override void WhenEnabled() => Arrange();

    protected override void WhenChildrenChanged() => _arrangedFor = null;

    protected override void AfterUpdate()
    {
        if (_arrangedFor != Fingerprint())
            Arrange();
    }

    private static UiRect? AsItem(Transform child) => child.SceneObject.IsActiveSelf ? child as UiRect : null;

    private void Arrange()
    {
        var isRow = Direction == LayoutDirection.LeftToRight;
        var length = -Spacing;
        foreach (var child in Transform.Children)
        {
            if (AsItem(child) is { Size: var size })
                length += (isRow ? size.X : size.Y) + Spacing;
        }

        // Distances run from the alignment point: rightward in a row, downward in a column.
        var share = isRow ? Alignment.X : 1 - Alignment.Y;
        var edge = -length * share;
        foreach (var child in Transform.Children)
        {
            if (AsItem(child) is not { Size: var size } item)
                continue;
            var extent = isRow ? size.X : size.Y;
            var along = edge + extent * share;
            item.AnchorMin = item.AnchorMax = Alignment;
            item.Size = size;
            item.Offset = (isRow ? new Vector2(along, 0) : new Vector2(0, -along)) + (item.Pivot - Alignment) * size;
            edge += extent + Spacing;
        }
        _arrangedFor = Fingerprint();
    }

    private int Fingerprint()
    {
        var hash = HashCode.Combine(Direction, Spacing, Alignment);
        foreach (var child in Transform.Children)
        {
            if (AsItem(child) is { } item)
                hash = HashCode.Combine(hash, item.Id, item.Size);
        }
        return hash;
    }
}
