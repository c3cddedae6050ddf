namespace Lumavex.Engine.UI;

/// <summary>Raises an event when it is clicked.</summary>
public sealed class Button : Control
{
    public WiredEvent Clicked { get; } = new();

    protected override void WhenClicked() => Clicked.Invoke();
}
