using System.Diagnostics;
using Lumavex.Rendering;
using SDL;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>The game's one window. It owns SDL, so it is opened before the speaker and closed after it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private static readonly Vector2 UsualSize = new(1280, 720);

    private readonly SDL_Window* _window;
    private readonly GlCanvas _canvas;
    private readonly WindowCursor _cursor;
    private bool _hasAppeared;
    private bool _isExposed;
    private Scene? _shownScene;
    private bool _isTrimDue;

    /// <exception cref="CannotRunException">There is no display, or it has no OpenGL.</exception>
    public GameWindow()
    {
        StartVideo();
        GlCanvas.RequestFormat();
        var size = StartingSize();
        _window = SDL_CreateWindow(
            "Lumavex",
            (int)size.X,
            (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _canvas = (_window is null ? null : GlCanvas.Create(_window)) ?? throw new CannotRunException(
            $"OpenGL could not be started ({SDL_GetError()}); install a graphics driver "
            + "(on Debian and Ubuntu: sudo apt install libgl1 libgl1-mesa-dri).");
        _cursor = new WindowCursor(_window);
        SDL_SetWindowMinimumSize(_window, 320, 180);
        PixelSize = MeasurePixels();
        RefreshRate = MeasureRefreshRate();
    }

    public Vector2 PixelSize { get; private set; }

    /// <summary>Of the display that the window is on; 0 when it does not say.</summary>
    public float RefreshRate { get; private set; }

    public bool IsCloseRequested { get; private set; }

    /// <summary>Whether typing gives text, through the system's input method or on-screen keyboard.</summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
        }
    }

    /// <summary>Asks for a size in pixels; the change arrives with the events, if the system grants it.</summary>
    public void Resize(Vector2 pixels)
    {
        var scale = SDL_GetWindowPixelDensity(_window);
        SDL_SetWindowSize(_window, (int)(pixels.X / scale), (int)(pixels.Y / scale));
        SDL_SyncWindow(_window);
    }

    /// <summary>Sleeps more exactly than <see cref="Thread.Sleep(TimeSpan)"/>, which counts milliseconds.</summary>
    public static void Rest(TimeSpan duration) => SDL_DelayNS((ulong)duration.TotalNanoseconds);

    public void DeliverEvents(Run run)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    IsCloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    run.Post(InputEvent.Resize(PixelSize = MeasurePixels()));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    _isExposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                    or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED:
                    RefreshRate = MeasureRefreshRate();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when Log.IsInfoEnabled && !next.key.repeat:
                    NotePress("a key", next.key.timestamp);
                    goto default;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when Log.IsInfoEnabled:
                    NotePress("a button", next.button.timestamp);
                    goto default;
                default:
                    if (InputTranslator.Translate(next, PixelSize, SDL_GetWindowPixelDensity(_window)) is { } input)
                        run.Post(input);
                    break;
            }
        }
    }

    /// <inheritdoc cref="GlCanvas.ShowWhenDrawn"/>
    public void ShowWhenDrawn(TimeSpan longest) => _canvas.ShowWhenDrawn(longest);

    /// <summary>
    /// The window appears with its first picture. A frame with nothing new is neither drawn nor shown. With software
    /// GL, a frame that was not shown in the rest after it is shown at the next call, but the first of a scene at once.
    /// </summary>
    /// <returns>Whether a scene other than the last one shown has come on the screen.</returns>
    public bool Show(SceneRenderer renderer)
    {
        _hasAppeared = _hasAppeared || SDL_ShowWindow(_window);
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            return false;
        _cursor.Follow();

        // What the last scene freed goes back in the frame after the new one's first, which is on the screen by then.
        if (_isTrimDue)
            Allocator.GiveBackFreePages(_canvas.DropUnused);
        _isTrimDue = false;

        var canvas = _canvas.BeginKept(PixelSize, out var isFresh);
        var isDrawn = renderer.DrawChanges(canvas, isFresh);
        if (isDrawn)
            _canvas.Shown.Drawn(GameTime.StepCount - 1 + GameTime.StepFraction);
        if (isDrawn || _isExposed)
            _canvas.PresentKept(_isExposed ? [] : renderer.Changed);
        else
            _canvas.ShowWaiting();
        _isExposed = false;

        if (_shownScene == Scenes.Active)
            return false;
        _canvas.ShowWaiting();
        (_shownScene, _isTrimDue) = (Scenes.Active, true);
        return true;
    }

    // What the screen showed at a press, beside which the log can set the step at which the press took effect.
    // On X, SDL stamps an event when it fetches it rather than when the key went down, so the pictures before are logged
    // too: a driver that knows when it pressed can look up what was on the screen then.
    private void NotePress(string what, ulong at)
    {
        if (_canvas.Shown.StepAt(at) is { } step)
        {
            Log.Info($"A press of {what} came at {at / 1e6:F2} ms, with the body at step {step:F2} on the screen; "
                + $"read at {SDL_GetTicksNS() / 1e6:F2} ms, {Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency:F2} ms "
                + $"of the system's clock. Shown before: {_canvas.Shown.Describe()}.");
        }
    }

    public void Dispose()
    {
        _cursor.Dispose();
        _canvas.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Lumavex", null, "lumavex");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // The engine takes fingers and the mouse as they are; an imitated twin of each would click twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // With no display, SDL falls back on drivers that show nothing, and the game would seem to hang.
        var isStarted = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!isStarted || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new CannotRunException("No display was found; start Lumavex from a desktop session, or set DISPLAY.");
    }

    // Where the system measures windows in pixels, a dense display needs a larger one; a small display, a smaller.
    private static Vector2 StartingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / UsualSize.X, room.h / UsualSize.Y));
        return Vector2.Round(UsualSize * scale);
    }

    private Vector2 MeasurePixels()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        return Vector2.Max(new Vector2(width, height), Vector2.One);
    }

    private float MeasureRefreshRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        return mode is null ? 0 : mode->refresh_rate;
    }
}
