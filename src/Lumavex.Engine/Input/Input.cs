namespace Lumavex.Engine;

/// <summary>
/// The state of the controls in this frame. A press or touch that lands on the UI belongs to the UI and never shows
/// here. Positions are in pixels from the screen's bottom left corner.
/// </summary>
public static class Input
{
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>In the order in which the fingers came down.</summary>
    public static ReadOnlySpan<Touch> Touches => State.Touches;

    public static string TypedText => State.ReadText();

    private static InputState State => Run.Current.Input;

    public static bool IsHeld(Key key) => State.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => State.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => State.Keys.WasReleased((int)key);

    /// <summary>-1, 0 or 1, from the arrow keys and from W, A, S and D. Right and up are positive.</summary>
    public static float Axis(InputAxis axis) => axis == InputAxis.Horizontal
        ? Either(Key.Right, Key.D) - Either(Key.Left, Key.A)
        : Either(Key.Up, Key.W) - Either(Key.Down, Key.S);

    public static bool IsHeld(MouseButton button) => State.Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => State.Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => State.Buttons.WasReleased((int)button);

    private static int Either(Key a, Key b) => IsHeld(a) || IsHeld(b) ? 1 : 0;
}
