/*
 * Carries one input from whoever posts it to InputState, which queues it and later switches on its
 * kind to apply it. The setters are private, so the factory methods are the way to fill an event,
 * and each sets just what its kind needs.
 */
namespace Lumavex.Engine;

/// <summary>Something that the player did. Positions are in pixels from the screen's bottom left corner.</summary>
public readonly record struct InputEvent
{
    internal InputKind Kind { get; private init; }

    /// <summary>
    /// A resize keeps the new screen size here instead of a place.
    /// </summary>
    internal Vector2 Position { get; private init; }

    /// <summary>The button, key or finger.</summary>
    internal long Code { get; private init; }

    /// <summary>
    /// False for moves as well, so it means a release just for buttons, fingers and keys.
    /// </summary>
    internal bool IsDown { get; private init; }

    internal string? Text { get; private init; }

    public static InputEvent MouseMove(Vector2 position) => new() { Kind = InputKind.MouseMove, Position = position };

    public static InputEvent Mouse(MouseButton button, bool isDown, Vector2 position) =>
        new() { Kind = InputKind.MouseButton, Code = (long)button, IsDown = isDown, Position = position };

    public static InputEvent Finger(long finger, bool isDown, Vector2 position) =>
        new() { Kind = InputKind.Finger, Code = finger, IsDown = isDown, Position = position };

    public static InputEvent FingerMove(long finger, Vector2 position) =>
        new() { Kind = InputKind.FingerMove, Code = finger, Position = position };

    public static InputEvent Keyboard(Key key, bool isDown) =>
        new() { Kind = InputKind.Key, Code = (long)key, IsDown = isDown };

    public static InputEvent Typed(string text) => new() { Kind = InputKind.Text, Text = text };

    public static InputEvent Resize(Vector2 size) => new() { Kind = InputKind.Resize, Position = size };
}

internal enum InputKind
{
    /// <summary>
    /// Being zero, this is also the kind of a default event.
    /// </summary>
    MouseMove,
    MouseButton,
    Finger,
    FingerMove,
    Key,
    Text,
    Resize,
}
