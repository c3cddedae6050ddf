using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>Tells a <see cref="Draggable"/> of the right layer that it entered, left or was dropped here.</summary>
/// <remarks>It listens to drags only so that one which begins on the zone goes no further up.</remarks>
public class DropZone : Component, IDropListener, IHoverListener, IDragListener
{
    public LayerMask layerMask;

    public virtual void Dropped(Pointer pointer) => Accepted(pointer)?.onDropInZone.Invoke(Transform);

    public virtual void Dragged(Pointer pointer) { }

    public virtual void PointerEntered(Pointer pointer) => Visitor(pointer)?.onEnterDropZone.Invoke(Transform);

    public virtual void PointerExited(Pointer pointer) => Visitor(pointer)?.onExitDropZone.Invoke(Transform);

    private Draggable? Accepted(Pointer pointer) =>
        Enabled && pointer.Dragged is { } dragged && dragged.IsInLayer(layerMask) ? dragged.Get<Draggable>() : null;

    private Draggable? Visitor(Pointer pointer) =>
        pointer.Dragged?.Transform.Parent == Transform ? null : Accepted(pointer);
}
