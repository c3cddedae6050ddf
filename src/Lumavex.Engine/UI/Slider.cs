/*
 * Maps the pointer's place along the rectangle to a number between Min and Max. A press and each
 * later drag go through Follow to the Value setter, which moves the fill and handle before it
 * raises ValueChanged.
 */
namespace Lumavex.Engine.UI;

/// <summary>Picks a number by pressing or dragging along its rectangle, from left to right.</summary>
public sealed class Slider : Control, IDragListener
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>Its right anchor follows the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Both its horizontal anchors follow the value.</summary>
    public UiRect? Handle { get; set; }

    public WiredEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        // Clamped on reading, so what is stored may lie outside the range. With Max 1 and a value
        // of 1, setting 3 still reads 1 and raises nothing.
        get => Math.Clamp(field, Min, Max);
        set
        {
            var before = Value;
            field = value;
            if (Value == before)
                return;
            ShowValue();
            ValueChanged.Invoke(Value);
        }
    }

    void IDragListener.Dragged(Pointer pointer)
    {
        // A press refused because the slider was unusable leaves IsPressed false, so its drag is
        // ignored too.
        if (IsPressed)
            Follow(pointer);
    }

    protected override void WhenEnabled() => ShowValue();

    protected override void WhenPressed(Pointer pointer) => Follow(pointer);

    private void Follow(Pointer pointer) =>
        Value = float.Lerp(Min, Max, (Rect.ScreenToLocal(pointer.Position).X - Rect.Area.Min.X) / Rect.Size.X);

    private void ShowValue()
    {
        // A value of 5 between 0 and 20 gives 0.25. An empty range gives 0 instead of dividing by
        // zero.
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
