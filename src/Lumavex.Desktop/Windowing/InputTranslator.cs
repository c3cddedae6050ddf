/*
 * Maps one SDL event to at most one engine event and holds no state between calls. Translate picks
 * the kind, two lookups turn SDL's buttons and keys into the engine's, and local functions turn
 * positions into pixels from the bottom left.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Lumavex.Desktop.Windowing;

/// <summary>Turns SDL's input events into the engine's.</summary>
internal static class InputTranslator
{
    /// <param name="density">Pixels to one unit of the window's coordinates.</param>
    /// <returns>Null for an event that the game has no use for.</returns>
    public static InputEvent? Translate(SDL_Event given, Vector2 pixelSize, float density)
    {
        // A guard covers both kinds joined by its or, so press and release of an unmapped button
        // or key both give null, as does a key's auto-repeat. A cancelled finger counts as lifted.
        return given.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMove(FromWindow(given.motion.x, given.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(given.button.Button) is { } button =>
                InputEvent.Mouse(button, given.button.down, FromWindow(given.button.x, given.button.y)),
            SDL_EVENT_FINGER_MOTION => InputEvent.FingerMove((long)given.tfinger.fingerID, FingerPosition()),
            SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
                InputEvent.Finger((long)given.tfinger.fingerID, given.Type == SDL_EVENT_FINGER_DOWN, FingerPosition()),
            SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !given.key.repeat && ToKey(given.key.key) is { } key =>
                InputEvent.Keyboard(key, given.key.down),
            SDL_EVENT_TEXT_INPUT => InputEvent.Typed(given.text.GetText() ?? ""),
            _ => null,
        };

        // SDL's y runs down from the top. With density 2 and a height of 1200 pixels, y 100
        // becomes 1200 - 200 = 1000.
        Vector2 FromWindow(float x, float y) => new(x * density, pixelSize.Y - y * density);

        // Finger positions are fractions of the window, so density plays no part: y 0.25 at a
        // height of 1200 gives 900.
        Vector2 FingerPosition() => new Vector2(given.tfinger.x, 1 - given.tfinger.y) * pixelSize;
    }

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// The ranges rely on Key listing letters and digits consecutively: SDLK_C is 2 past SDLK_A, so
    /// it gives Key.A + 2.
    /// </summary>
    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(key - SDLK_0),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_SPACE => Key.Space,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_TAB => Key.Tab,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        _ => null,
    };
}
