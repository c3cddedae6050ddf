namespace Lumavex.Content.Widgets;

/// <summary>Lays something out when it appears, and again whenever the window changes size.</summary>
public sealed class Responsive(Action arrange) : Component
{
    private Vector2 _arrangedFor;

    protected override void WhenEnabled() => Update();

    protected override void Update()
    {
        if (_arrangedFor == Screen.Size)
            return;
        _arrangedFor = Screen.Size;
        arrange();
    }
}
