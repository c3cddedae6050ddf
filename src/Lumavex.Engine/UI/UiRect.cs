namespace Lumavex.Engine.UI;

/// <summary>The transform of a UI object: a rectangle held to its parent's by anchors.</summary>
/// <remarks>Anchors and the pivot are shares of a rectangle, from (0, 0) at the bottom left to (1, 1).</remarks>
public sealed class UiRect : Transform
{
    private UiRect()
    {
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>The point of the rectangle that is its position, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>What is added to the span between the anchors; the whole size when they coincide.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The middle of the rectangle, in pixels.</summary>
    public Vector2 ScreenCentre => Vector2.Transform(ToWorld(new Vector3(Area.Centre, 0)).AsVector2(), WorldToScreen);

    private Matrix3x2 WorldToScreen => SceneObject.GetInParents<Canvas>()?.ToScreen ?? Matrix3x2.Identity;

    private Rect ParentArea => (Parent as UiRect)?.Area ?? default;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentArea.Size;

    private Vector2 AnchorPoint => ParentArea.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * ParentArea.Size;

    /// <summary>Makes a UI object under <paramref name="parent"/>, or at the root for a canvas.</summary>
    public static UiRect Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(name, new UiRect(), parent, parent is null ? Run.Current.Scenes.Target : null);
        parent?.SceneObject.TellChildrenChanged();
        return (UiRect)created.Transform;
    }

    /// <inheritdoc cref="SceneObject.CreateTemplate"/>
    public static UiRect CreateTemplate(string name) =>
        (UiRect)new SceneObject(name, new UiRect(), null, null).Transform;

    public UiRect AddChild(string name) => Create(name, this);

    public T Add<T>(T component) where T : Component => SceneObject.Add(component);

    /// <summary>Gives the rectangle a fixed size and holds it to the same point of its parent as of itself.</summary>
    public UiRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        (Offset, ExtraSize) = (offset, size);
        return this;
    }

    /// <summary>Makes the rectangle cover its parent, less a margin on every side.</summary>
    public UiRect Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchor.BottomLeft, Anchor.TopRight, Anchor.Centre);
        (Offset, ExtraSize) = (Vector2.Zero, new Vector2(-2 * margin));
        return this;
    }

    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        Matrix3x2.Invert(WorldToScreen, out var screenToWorld);
        return ToLocal(new Vector3(Vector2.Transform(pixel, screenToWorld), Position.Z)).AsVector2();
    }

    public bool ContainsScreenPoint(Vector2 pixel) =>
        Scale is { X: not 0, Y: not 0 } && Area.Contains(ScreenToLocal(pixel));

    internal override Transform Duplicate() => PlacedLikeThis(new UiRect
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        Offset = Offset,
        ExtraSize = ExtraSize,
    });

    private protected override void WhenLinked() => Arrange();

    private protected override void WhenMoved() => Offset = LocalPosition2D - AnchorPoint;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Arrange();
    }

    private void Arrange()
    {
        MoveTo(new Vector3(AnchorPoint + Offset, LocalPosition.Z));
        foreach (var child in Children)
            (child as UiRect)?.Arrange();
    }
}
