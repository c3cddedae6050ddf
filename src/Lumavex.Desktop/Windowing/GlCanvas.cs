using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>A Skia canvas on a window's OpenGL frame buffer, or on a picture of its own that it copies there.</summary>
/// <remarks>
/// What a window shows after its buffers are swapped is undefined, so a picture that is only partly drawn again must be
/// kept elsewhere. Copying it to the window takes the GPU far less than drawing it.
/// </remarks>
internal sealed unsafe class GlCanvas : IDisposable
{
    private const int StencilBits = 8;
    private const int GlyphAtlasBytes = 1 << 20;
    private const long CacheBytesPerPixel = 6;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private readonly KeptPicture? _kept;
    private (Vector2 Size, SKSurface Surface, SKCanvas Canvas)? _target;

    private GlCanvas(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
        _kept = KeptPicture.Load();
    }

    private static delegate* unmanaged<uint, void> _linkProgram;
    private static int _programsLinked;

    /// <summary>How many GPU programs Skia has had the driver build. Each costs software GL about a megabyte.</summary>
    public static int ProgramsLinked => _programsLinked;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the driver offers no OpenGL that Skia can use.</summary>
    public static GlCanvas? Create(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers every name with a stub, and Skia would crash calling the ones that it takes for EGL's.
        using var functions = GRGlInterface.Create(name => name switch
        {
            _ when name.StartsWith("egl", StringComparison.Ordinal) => 0,
            "glLinkProgram" => CountedLinking(SDL_GL_GetProcAddress(name)),
            _ => SDL_GL_GetProcAddress(name),
        });
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes };
        if (functions is null || GRContext.CreateGl(functions, options) is not { } gpu)
            return null;

        SDL_GL_SetSwapInterval(1);
        return new GlCanvas(window, context, gpu);
    }

    private static nint CountedLinking(nint link)
    {
        if (link == 0)
            return 0;
        _linkProgram = (delegate* unmanaged<uint, void>)link;
        return (nint)(delegate* unmanaged<uint, void>)&LinkProgram;
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint program)
    {
        Interlocked.Increment(ref _programsLinked);
        _linkProgram(program);
    }

    public SKCanvas Begin(Vector2 pixelSize)
    {
        if (_target?.Size != pixelSize)
        {
            _target?.Surface.Dispose();
            _gpu.SetResourceCacheLimit(GlyphAtlasBytes + (long)(pixelSize.X * pixelSize.Y) * CacheBytesPerPixel);
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var screen = new GRBackendRenderTarget((int)pixelSize.X, (int)pixelSize.Y, 0, StencilBits, buffer);
            var surface = SKSurface.Create(_gpu, screen, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _target = (pixelSize, surface, surface.Canvas);
        }
        return _target.Value.Canvas;
    }

    /// <summary>A canvas that keeps its pixels from one frame to the next, until the size changes.</summary>
    /// <param name="isFresh">Whether it has lost what was drawn on it before.</param>
    /// <remarks>Where the driver cannot keep a picture, this is the window's own canvas, which is always fresh.</remarks>
    public SKCanvas BeginKept(Vector2 pixelSize, out bool isFresh)
    {
        if (_kept is null || !_kept.Fit(_gpu, pixelSize, out isFresh))
        {
            isFresh = true;
            return Begin(pixelSize);
        }
        return _kept.Canvas!;
    }

    /// <summary>Shows what <see cref="BeginKept"/> gave.</summary>
    public void PresentKept()
    {
        if (_kept?.Canvas is null)
        {
            Present();
            return;
        }
        _gpu.Flush();
        _kept.CopyToWindow();
        _gpu.ResetContext();
        SDL_GL_SwapWindow(_window);
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _kept?.Dispose();
        _target?.Surface.Dispose();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
