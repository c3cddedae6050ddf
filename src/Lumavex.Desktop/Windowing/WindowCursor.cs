/*
 * Compares the engine's cursor settings with those last applied and calls SDL only for what
 * changed, so Follow can run often at little cost. Replace owns the native cursor and swaps it;
 * Dispose goes through it too.
 */
using Lumavex.Rendering;
using SDL;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>Makes the system's cursor over a window follow the engine's <see cref="Cursor"/>.</summary>
internal sealed unsafe class WindowCursor(SDL_Window* window) : IDisposable
{
    private (bool IsShown, CursorLock Lock) _state = (true, CursorLock.Free);
    private CursorImage? _image;
    private SDL_Cursor* _native;

    public void Follow()
    {
        // With no image this is null and equals Cursor.Image, so the system's arrow may show. With
        // a software image it is null but differs, so the system's cursor is hidden.
        var image = Cursor.Image is { Mode: CursorMode.Hardware } ? Cursor.Image : null;
        if (image != _image)
            Replace(image);

        // A software cursor is part of the picture, and the system's would cover it.
        var wanted = (IsShown: Cursor.IsShown && image == Cursor.Image, Cursor.Lock);
        if (wanted == _state)
            return;
        _state = wanted;
        _ = wanted.IsShown ? SDL_ShowCursor() : SDL_HideCursor();
        SDL_SetWindowRelativeMouseMode(window, wanted.Lock == CursorLock.Locked);
        SDL_SetWindowMouseGrab(window, wanted.Lock == CursorLock.Confined);
    }

    public void Dispose() => Replace(null);

    private static SDL_Cursor* Create(CursorImage image)
    {
        using var bitmap = Snapshot.Of(image.Sprite);
        // The surface borrows the bitmap's pixels, so it is destroyed before the bitmap is
        // disposed on return.
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        // Keeps the hotspot inside the image: in one of 32 by 32, (40, -3) becomes (31, 0).
        var hotspot = Vector2.Clamp(image.Hotspot, Vector2.Zero, new Vector2(bitmap.Width - 1, bitmap.Height - 1));
        var created = SDL_CreateColorCursor(surface, (int)hotspot.X, (int)hotspot.Y);
        if (created is null)
            Log.Warning($"\"{image.Sprite.Name}\" could not be made the cursor: {SDL_GetError()}");
        SDL_DestroySurface(surface);
        return created;
    }

    private void Replace(CursorImage? image)
    {
        // Destroying the cursor in use brings the system's arrow back.
        if (_native is not null)
            SDL_DestroyCursor(_native);
        // Stored even if Create then fails, so Follow does not retry and warn again for the same
        // image.
        _image = image;
        _native = image is null ? null : Create(image);
        if (_native is not null)
            SDL_SetCursor(_native);
    }
}
