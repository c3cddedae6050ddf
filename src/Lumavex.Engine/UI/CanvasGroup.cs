namespace Lumavex.Engine.UI;

/// <summary>Fades or deadens its object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false, buttons and sliders ignore the pointer, but still cover what lies beneath.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;
}
