namespace Lumavex.Engine.UI;

/// <summary>The mouse or finger as the UI sees it.</summary>
/// <param name="Position">In pixels.</param>
/// <param name="Dragged">The object being dragged, if any.</param>
public readonly record struct Pointer(Vector2 Position, SceneObject? Dragged);

/// <summary>Told when the pointer comes over, or leaves, a graphic on the object or below it.</summary>
public interface IHoverListener
{
    void PointerEntered(Pointer pointer);

    void PointerExited(Pointer pointer);
}

/// <summary>Told of a press on the object, or on a graphic below it that has no nearer listener.</summary>
public interface IPressListener
{
    void PointerPressed(Pointer pointer) { }

    /// <summary>Wherever the pointer is by then.</summary>
    void PointerReleased(Pointer pointer) { }

    /// <summary>After a release over the pressed object, unless the press turned into a drag.</summary>
    void PointerClicked(Pointer pointer) { }
}

/// <summary>Told when a press on the object, or below it, moves on.</summary>
public interface IDragListener
{
    void DragBegan(Pointer pointer) { }

    void Dragged(Pointer pointer) { }

    void DragEnded(Pointer pointer) { }
}

/// <summary>Told when a drag is let go over the object, just before the dragged object hears that it ended.</summary>
public interface IDropListener
{
    void Dropped(Pointer pointer);
}
