namespace Lumavex.Engine.UI;

/// <summary>
/// A part of the UI that the player operates. It needs a graphic that blocks the pointer, on it or below.
/// </summary>
public abstract class Control : Component, IHoverListener, IPressListener
{
    public UiRect Rect => (UiRect)Transform;

    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether it is running and interactable, with no canvas group above it saying otherwise.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { IsRunning: true, Interactable: false })
                    return false;
            }
            return IsRunning && Interactable;
        }
    }

    void IHoverListener.PointerEntered(Pointer pointer) => IsHovered = true;

    void IHoverListener.PointerExited(Pointer pointer) => IsHovered = false;

    void IPressListener.PointerPressed(Pointer pointer)
    {
        IsPressed = IsUsable;
        if (IsPressed)
            WhenPressed(pointer);
    }

    void IPressListener.PointerReleased(Pointer pointer) => IsPressed = false;

    void IPressListener.PointerClicked(Pointer pointer)
    {
        if (IsUsable)
            WhenClicked();
    }

    protected virtual void WhenPressed(Pointer pointer) { }

    protected virtual void WhenClicked() { }

    protected override void WhenDisabled() => IsHovered = IsPressed = false;
}
