/*
 * Keeps an off-screen colour buffer in OpenGL, wrapped as a Skia surface, so that a picture
 * outlasts the swapping of the window's buffers. Load looks up the GL functions, Fit makes or
 * keeps the buffer for a size, the caller draws on Canvas, and CopyToWindow blits the result to
 * frame buffer 0. All of it needs the window's GL context to be current. CopyToWindow does not
 * flush Skia, so pending drawing has to be flushed before it.
 */
using SkiaSharp;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>An OpenGL frame buffer of the window's size for Skia to draw on, which is copied to the window to be shown.</summary>
/// <remarks>
/// It has the window's layout: software GL copies between buffers of the same layout byte for byte, but draws each
/// pixel of any other. It has no stencil, which Skia would use only for paths, and the renderer paints those on the
/// processor.
/// </remarks>
internal sealed unsafe class KeptPicture : IDisposable
{
    /// <summary>
    /// Binding to Framebuffer sets the read and the draw target at once; the other two set one
    /// each, which lets a blit go from one buffer to another.
    /// </summary>
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41, ColorAttachment = 0x8CE0;
    private const uint Complete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000, Nearest = 0x2600, ScissorTest = 0x0C11;

    private readonly Functions _gl;
    private readonly SKColorType _layout;
    private uint _framebuffer;
    private uint _renderbuffer;
    /// <summary>
    /// The size last asked of Fit, or zero after Release.
    /// </summary>
    private Vector2 _size;

    private KeptPicture(Functions gl, SKColorType layout) => (_gl, _layout) = (gl, layout);

    /// <summary>
    /// Null until Fit succeeds. A Fit that reports isFresh disposes the old surface, so neither it
    /// nor its canvas may be held across that call.
    /// </summary>
    public SKSurface? Surface { get; private set; }

    public SKCanvas? Canvas { get; private set; }

    /// <summary>Null when the driver lacks what it takes.</summary>
    /// <param name="layout">The window's.</param>
    public static KeptPicture? Load(SKColorType layout) =>
        Functions.Load() is { } gl ? new KeptPicture(gl, layout) : null;

    /// <summary>Makes the picture the given size, which loses what it held.</summary>
    /// <returns>False when the driver cannot make one of that size.</returns>
    public bool Fit(GRContext gpu, Vector2 size, out bool isFresh)
    {
        // A missing surface also counts as fresh, so a Fit that failed is tried again at the same
        // size. When this is true, the caller has to draw the whole picture, not just its changes.
        isFresh = size != _size || Surface is null;
        if (!isFresh)
            return true;
        // Has to come before the new size is stored, because Release clears _size.
        Release();
        _size = size;
        var (width, height) = ((int)size.X, (int)size.Y);
        uint framebuffer, color;
        _gl.GenFramebuffers(1, &framebuffer);
        _gl.GenRenderbuffers(1, &color);
        (_framebuffer, _renderbuffer) = (framebuffer, color);
        _gl.BindRenderbuffer(Renderbuffer, color);
        // The storage uses the same sized format that Skia is told of below; the two have to
        // agree.
        _gl.RenderbufferStorage(Renderbuffer, _layout.ToGlSizedFormat(), width, height);
        _gl.BindFramebuffer(Framebuffer, framebuffer);
        _gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, color);
        var isComplete = _gl.CheckFramebufferStatus(Framebuffer) == Complete;
        _gl.BindFramebuffer(Framebuffer, 0);
        // Skia caches the GL state it last set. The bindings above were changed behind its back,
        // so it must forget them before it draws again.
        gpu.ResetContext();
        if (!isComplete)
        {
            // Deletes the half-made buffer and clears the size, leaving nothing for Dispose to
            // free.
            Release();
            return false;
        }

        var buffer = new GRGlFramebufferInfo(framebuffer, _layout.ToGlSizedFormat());
        // The zeros are the sample count and the stencil bits.
        using var target = new GRBackendRenderTarget(width, height, 0, 0, buffer);
        // GL counts rows from the bottom. With this origin Skia draws the picture the way up that
        // the window's buffer has, so the copy needs no flip. Should this give null, the GL
        // objects stay until the next Fit or Dispose releases them.
        Surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, _layout);
        Canvas = Surface?.Canvas;
        return Surface is not null;
    }

    /// <summary>Copies the picture to the window's back buffer as it is, pixel for pixel.</summary>
    public void CopyToWindow()
    {
        var (width, height) = ((int)_size.X, (int)_size.Y);
        // A blit is clipped by the scissor rectangle, and one left on from earlier drawing would
        // cut the copy short.
        _gl.Disable(ScissorTest);
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and target rectangles are equal, so nothing is scaled and Nearest takes each
        // pixel as it is.
        _gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        _gl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        // The surface goes before the frame buffer it draws on. The canvas belongs to the surface
        // and is only let go.
        Surface?.Dispose();
        (Surface, Canvas, _size) = (null, null, default);
        // GL never generates the name 0, so it marks that nothing is held and lets Release run
        // repeatedly.
        if (_framebuffer == 0)
            return;
        // Copied to locals because the address of a field in a movable object cannot be taken
        // without pinning it.
        var (framebuffer, color) = (_framebuffer, _renderbuffer);
        _gl.DeleteFramebuffers(1, &framebuffer);
        _gl.DeleteRenderbuffers(1, &color);
        (_framebuffer, _renderbuffer) = (0, 0);
    }

    private sealed class Functions
    {
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;

        public static Functions? Load()
        {
            var all = new Functions
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers"),
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers"),
                BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer"),
                CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus"),
                FramebufferRenderbuffer =
                    (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer"),
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"),
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"),
                BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer"),
                RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage"),
                BlitFramebuffer =
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
                        "glBlitFramebuffer"),
                Disable = (delegate* unmanaged<uint, void>)Find("glDisable"),
            };
            // One missing function rejects the whole set, so the methods above call these pointers
            // without checking them.
            return all.GenFramebuffers is null || all.DeleteFramebuffers is null || all.BindFramebuffer is null
                || all.CheckFramebufferStatus is null || all.FramebufferRenderbuffer is null
                || all.GenRenderbuffers is null || all.DeleteRenderbuffers is null || all.BindRenderbuffer is null
                || all.RenderbufferStorage is null || all.BlitFramebuffer is null || all.Disable is null
                ? null
                : all;
        }

        private static nint Find(string name) => (nint)SDL_GL_GetProcAddress(name);
    }
}
