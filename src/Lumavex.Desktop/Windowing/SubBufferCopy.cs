using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>Shows parts of the window's back buffer, where software GL draws on X.</summary>
/// <remarks>
/// Software GL sends every pixel of a swapped frame to the display, which at sixty frames a second costs more than
/// drawing the parts that changed. Copying parts leaves the back buffer as it was, so it keeps the last picture, and
/// nothing need be copied into it first. A GPU would swap with the display's refresh instead, and is left to do so.
/// </remarks>
internal sealed unsafe class SubBufferCopy
{
    private const uint Renderer = 0x1F01;
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;
    private readonly nint _display;
    private readonly nint _drawable;

    private SubBufferCopy(delegate* unmanaged<nint, nint, int, int, int, int, void> copy, nint display, nint drawable)
    {
        _copy = copy;
        _display = display;
        _drawable = drawable;
    }

    /// <summary>Null unless the current context is software GL on X with a way to copy parts.</summary>
    public static SubBufferCopy? Load()
    {
        var getString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
        if (renderer is null || !(renderer.Contains("llvmpipe") || renderer.Contains("softpipe")))
            return null;

        // GLX answers every name with a stub, so the extension must be asked about by name.
        var currentDisplay = (delegate* unmanaged<nint>)Find("glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged<nint>)Find("glXGetCurrentDrawable");
        var extensions = (delegate* unmanaged<nint, int, byte*>)Find("glXQueryExtensionsString");
        if (currentDisplay is null || currentDrawable is null || extensions is null)
            return null;
        var (display, drawable) = (currentDisplay(), currentDrawable());
        if (display == 0 || drawable == 0)
            return null;
        var names = Marshal.PtrToStringUTF8((nint)extensions(display, 0)) ?? "";
        var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)Find("glXCopySubBufferMESA");
        return names.Split(' ').Contains(Extension) && copy is not null
            ? new SubBufferCopy(copy, display, drawable)
            : null;
    }

    /// <summary>Shows a part of the back buffer, whose height is <paramref name="height"/>.</summary>
    /// <param name="part">In pixels from the top left.</param>
    public void Show(SKRectI part, int height) =>
        _copy(_display, _drawable, part.Left, height - part.Bottom, part.Width, part.Height);

    private static nint Find(string name) => (nint)SDL_GL_GetProcAddress(name);
}
