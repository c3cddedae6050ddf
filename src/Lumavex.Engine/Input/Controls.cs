/*
 * These enums name the controls that events carry and that game code asks about; the input state
 * casts keys and mouse buttons to bit numbers.
 */
namespace Lumavex.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// Values index a 64-bit set, so each must stay below 64; Digit9 is 47.
/// </summary>
public enum Key
{
    None,
    Escape, Space, Enter, Backspace, Tab, Shift, Control,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

public enum InputAxis
{
    Horizontal,
    Vertical,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, in this frame.</summary>
public readonly record struct Touch(long Finger, TouchPhase Phase, Vector2 Position);
