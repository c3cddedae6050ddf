namespace Lumavex.Engine.UI;

/// <summary>Turns the dragging of its object into an event.</summary>
public sealed class DragTrigger : Component, IDragListener
{
    /// <summary>Raised at every move of the pointer.</summary>
    public WiredEvent<Pointer> Dragged { get; } = new();

    void IDragListener.Dragged(Pointer pointer) => Dragged.Invoke(pointer);
}
