using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lumavex.Desktop.Windowing;

/// <summary>A Skia canvas on a window's OpenGL frame buffer, or on a picture of its own that it copies there.</summary>
/// <remarks>
/// What a window shows after its buffers are swapped is undefined, so a picture that is only partly drawn again must be
/// kept elsewhere. Copying it to the window takes the GPU far less than drawing it. Software GL on X can show the back
/// buffer without swapping it, and does no more on a swap; there the back buffer itself is the kept picture.
/// <para>
/// Software GL rasterises on threads of its own once it is given the commands, but showing a picture waits until it is
/// done. There a frame is shown as soon as it is drawn, in the rest that follows it, so that the rasterising overlaps
/// the rest and the player sees what the game has now rather than a frame before. One that is not drawn by the end of
/// the rest is shown when the next one has been recorded, just before that is given to GL, so that its rasterising
/// overlaps the next frame too, as a GPU's would. The fences that tell when a picture is drawn are in every software GL
/// that can show parts of the buffer.
/// </para>
/// </remarks>
internal sealed unsafe class GlCanvas : IDisposable
{
    // Skia would use a stencil only for paths, which the renderer paints on the processor. With one on the window,
    // software GL built other programs for the same draws, and the game's peak memory grew by a quarter.
    private const int StencilBits = 0;
    private const int GlyphAtlasBytes = 1 << 20;
    private const long CacheBytesPerPixel = 6;

    // Software GL learns of a new size of the window at a swap, and only then gives the back buffer that size.
    private const int SwapsAfterResizing = 2;

    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 1;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private readonly KeptPicture? _kept;
    private readonly PartShower? _parts;
    private readonly SKColorType _layout;
    // Room for more parts than a frame is ever drawn in, so that a steady frame allocates nothing.
    private readonly List<SKRectI> _waiting = new(capacity: 32);
    private int _waitingHeight;
    private readonly delegate* unmanaged<void> _flushCommands;
    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private readonly delegate* unmanaged<nint, void> _deleteSync;

    // Passed once GL has drawn the picture that waits to be shown.
    private nint _drawn;
    private int _swapsToCome;
    private (Vector2 Size, SKSurface Surface, SKCanvas Canvas)? _target;

    private GlCanvas(SDL_Window* window, SDL_GLContextState* context, GRContext gpu, SKColorType layout)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
        _layout = layout;
        _parts = IsSoftware() ? PartShower.Find(window) : null;
        _kept = _parts is null ? KeptPicture.Load(layout) : null;
        _flushCommands = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)SDL_GL_GetProcAddress("glFenceSync");
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)SDL_GL_GetProcAddress("glClientWaitSync");
        _deleteSync = (delegate* unmanaged<nint, void>)SDL_GL_GetProcAddress("glDeleteSync");
    }

    private static delegate* unmanaged<uint, void> _linkProgram;
    private static int _programsLinked;

    /// <summary>When each picture reached the screen.</summary>
    public ShownSteps Shown { get; } = new();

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
        Allocator.KeepLargeBlocks();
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
        int alphaBits;
        var hasAlpha = !SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, &alphaBits) || alphaBits > 0;
        return new GlCanvas(window, context, gpu, hasAlpha ? SKColorType.Rgba8888 : SKColorType.Rgb888x);
    }

    private static bool IsSoftware()
    {
        const uint rendererName = 0x1F01;
        var name = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var renderer = name is null ? null : Marshal.PtrToStringUTF8((nint)name(rendererName));
        return renderer is not null && (renderer.Contains("llvmpipe") || renderer.Contains("softpipe"));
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
            var buffer = new GRGlFramebufferInfo(0, _layout.ToGlSizedFormat());
            using var screen = new GRBackendRenderTarget((int)pixelSize.X, (int)pixelSize.Y, 0, StencilBits, buffer);
            var surface = SKSurface.Create(_gpu, screen, GRSurfaceOrigin.BottomLeft, _layout);
            _target = (pixelSize, surface, surface.Canvas);
        }
        return _target.Value.Canvas;
    }

    /// <summary>A canvas that keeps its pixels from one frame to the next, until the size changes.</summary>
    /// <param name="isFresh">Whether it has lost what was drawn on it before.</param>
    /// <remarks>Where the driver cannot keep a picture, this is the window's own canvas, which is always fresh.</remarks>
    public SKCanvas BeginKept(Vector2 pixelSize, out bool isFresh)
    {
        if (_parts is not null)
        {
            if (_target?.Size != pixelSize)
                _swapsToCome = SwapsAfterResizing;
            isFresh = _swapsToCome > 0;
            return Begin(pixelSize);
        }
        if (_kept is null || !_kept.Fit(_gpu, pixelSize, out isFresh))
        {
            isFresh = true;
            return Begin(pixelSize);
        }
        return _kept.Canvas!;
    }

    /// <summary>Shows what <see cref="BeginKept"/> gave, or where GL draws on its own threads, has it drawn.</summary>
    /// <param name="changed">Where the picture has changed since it was last shown; empty for all of it.</param>
    /// <remarks>What is drawn in the meantime has to wait for the next call of this or <see cref="ShowWaiting"/>.</remarks>
    public void PresentKept(IReadOnlyList<SKRectI> changed)
    {
        if (_parts is not null)
        {
            // The last picture has to be out of the back buffer before GL may draw this one over it.
            ShowWaiting();
            _gpu.Flush();
            if (_swapsToCome > 0)
            {
                _swapsToCome--;
                SDL_GL_SwapWindow(_window);
                Shown.Shown(SDL_GetTicksNS());
                return;
            }
            var size = _target!.Value.Surface.Canvas.DeviceClipBounds;
            _waitingHeight = size.Height;
            if (changed.Count > 0)
                _waiting.AddRange(changed);
            else
                _waiting.Add(size);
            if (_fenceSync is not null && _clientWaitSync is not null && _deleteSync is not null)
                _drawn = _fenceSync(SyncGpuCommandsComplete, 0);
            if (_flushCommands is not null)
                _flushCommands();
            return;
        }
        if (_kept?.Canvas is null)
        {
            Present();
            return;
        }
        _gpu.Flush();
        _kept.CopyToWindow();
        _gpu.ResetContext();
        SDL_GL_SwapWindow(_window);
        Shown.Shown(SDL_GetTicksNS());
    }

    /// <summary>Shows the picture that <see cref="PresentKept"/> left to be drawn, if there is one.</summary>
    public void ShowWaiting()
    {
        if (_waiting.Count == 0)
            return;
        _parts!.Show(_waiting, _waitingHeight);
        _waiting.Clear();
        Shown.Shown(SDL_GetTicksNS());
        ForgetDrawn();
    }

    /// <summary>
    /// Shows the picture that waits to be shown as soon as GL has drawn it, if that is within the given time. A frame
    /// then reaches the screen in the rest that follows it, rather than after the next frame, and the player sees the
    /// body a frame nearer to where the game has it.
    /// </summary>
    /// <remarks>Where it is not drawn by then, it waits for the next frame, as it would otherwise.</remarks>
    public void ShowWhenDrawn(TimeSpan longest)
    {
        if (_waiting.Count == 0 || _drawn == 0 || longest <= TimeSpan.Zero)
            return;
        var result = _clientWaitSync(_drawn, SyncFlushCommandsBit, (ulong)longest.TotalNanoseconds);
        if (result is AlreadySignaled or ConditionSatisfied)
            ShowWaiting();
    }

    private void ForgetDrawn()
    {
        if (_drawn != 0)
            _deleteSync(_drawn);
        _drawn = 0;
    }

    /// <summary>
    /// Lets go of every texture that no draw waits for, the last scene's among them, and of the glyphs cut for text
    /// that is no longer drawn.
    /// </summary>
    /// <remarks>
    /// Those that the scene on the screen draws are made again in its next frame. Each size of text that has been drawn
    /// keeps the font library's hinting state for each of the Chinese font's sub-fonts, which no limit on glyphs
    /// counts.
    /// </remarks>
    public void DropUnused()
    {
        _gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        SKGraphics.PurgeFontCache();
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
        Shown.Shown(SDL_GetTicksNS());
    }

    public void Dispose()
    {
        ForgetDrawn();
        _kept?.Dispose();
        _target?.Surface.Dispose();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
