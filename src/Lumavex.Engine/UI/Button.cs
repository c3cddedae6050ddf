namespace Lumavex.Engine.UI;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Control
{
    public WiredEvent Clicked { get; } = new();

    /// <summary>Counts the press as the click, for a button where the moment matters.</summary>
    public bool ActsOnPress { get; set; }

    protected override void WhenPressed(Pointer pointer)
    {
        if (ActsOnPress)
            Clicked.Invoke();
    }

    protected override void WhenClicked()
    {
        if (!ActsOnPress)
            Clicked.Invoke();
    }
}
