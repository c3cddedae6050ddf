using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>Shows parts of the window's back buffer without swapping it, where X's GL can.</summary>
/// <remarks>
/// A swap leaves the back buffer undefined. Shown this way, it keeps its picture, and the next frame draws there only
/// its own changes. It does not wait for the display, so it serves software GL, which does not either.
/// </remarks>
internal sealed unsafe class PartShower
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private PartShower(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>Null where it cannot be done. Must come after the window's GL context is made.</summary>
    public static PartShower? Find(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress(
            "glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || extensions is null || copy is null)
            return null;

        // GLX hands out an address for any name, so only its list says what works.
        var names = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
        return names.Split(' ').Contains(Extension) ? new PartShower(display, drawable, copy) : null;
    }

    /// <param name="parts">With the origin at the top.</param>
    /// <param name="height">The window's, in pixels.</param>
    public void Show(IReadOnlyList<SKRectI> parts, int height)
    {
        for (var i = 0; i < parts.Count; i++)
            _copy(_display, _drawable, parts[i].Left, height - parts[i].Bottom, parts[i].Width, parts[i].Height);
    }
}
