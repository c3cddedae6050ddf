using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lumavex.Rendering.Tests;

/// <summary>Discs from the atlas against discs drawn one by one, on the software GL that the game draws with.</summary>
public sealed partial class DiscLightTests
{
    private const int Columns = 16, Rows = 4, Spacing = 24;
    private const float PixelsPerUnit = 80;
    private static readonly Color Faint = new(1, 1, 1, 0.5f);

    [Fact]
    public void SmallDiscsFromTheAtlasLightThePixelsAsMuchAsEachDrawnAlone() => AssertAlike(
        [.. ((float[])[0.5f, 0.6f, 0.7f, 1, 1.2f, 1.5f, 2]).Select(radius =>
            ($"radius {radius} px", (int)(radius * 10), (Func<int, float>)(_ => radius)))]);

    /// <remarks>
    /// Between about 0.75 and 0.99 of a pixel, a turned circle of most radii is drawn brighter than its colour, and one
    /// a thousandth of a pixel larger may not be. So each case spreads its radii over a few hundredths of a pixel.
    /// </remarks>
    [Fact]
    public void DiscsOfAboutAPixelFromTheAtlasLightThePixelsAsMuchAsTurnedCirclesOfTheirSizes() => AssertAlike(
        [.. ((float[])[0.78f, 0.82f, 0.86f, 0.9f, 0.94f]).Select(radius => ($"radii about {radius} px",
            (int)(radius * 100), (Func<int, float>)(cell => radius + Spread * ((float)cell / (Cells - 1) - 0.5f))))]);

    private const int Cells = Columns * Rows;

    // In pixels: how far apart the smallest and the largest radius of a case are.
    private const float Spread = 0.04f;

    private static void AssertAlike((string Name, int Seed, Func<int, float> RadiusOf)[] cases)
    {
        using var gl = new SoftwareGl(Columns * Spacing, Rows * Spacing);
        List<string> wrong = [];
        foreach (var (name, seed, radiusOf) in cases)
        {
            if (Compare(gl, name, seed, radiusOf) is { } fault)
                wrong.Add(fault);
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // Light and brightest pixel of discs drawn one by one, turned as the sprite painter drew each of them before they
    // were batched, and of the same discs from the atlas; null when they agree within a tenth.
    private static string? Compare(SoftwareGl gl, string name, int seed, Func<int, float> radiusOf)
    {
        var discs = PlacesInCells(seed).Select((place, cell) => (place, radiusOf(cell) / PixelsPerUnit, Faint)).ToArray();
        var alone = gl.Measure(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Faint.ToBytes() };
            foreach (var (place, radius, _) in discs)
            {
                canvas.Save();
                canvas.RotateRadians(SpritePainter.UnseenRadians);
                canvas.DrawCircle(place.ToSkia(), radius, paint);
                canvas.Restore();
            }
        });
        var batched = gl.Measure(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            new DiscBatch(discs).Draw(canvas, Color.White, paint);
        });
        var agree = MathF.Abs(batched.Light / alone.Light - 1) <= 0.1f && MathF.Abs(batched.Peak / alone.Peak - 1) <= 0.1f;
        return agree ? null : $"{name}: light {batched.Light:F2} and peak {batched.Peak:F2} from the atlas, "
            + $"{alone.Light:F2} and {alone.Peak:F2} alone";
    }

    // One disc to a cell, each somewhere else on its pixel; in units, with Y up, as the world is drawn.
    private static Vector2[] PlacesInCells(int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, Columns * Rows).Select(i => new Vector2(
            (i % Columns + 0.5f) * Spacing + random.NextSingle(),
            -((i / Columns + 0.5f) * Spacing + random.NextSingle())) / PixelsPerUnit)];
    }

    /// <summary>A GL context on an X display of its own, and a picture that Skia draws on there.</summary>
    private sealed unsafe class SoftwareGl : IDisposable
    {
        private readonly Process _server;
        private readonly SDL_Window* _window;
        private readonly SDL_GLContextState* _context;
        private readonly GRContext _gpu;
        private readonly SKSurface _surface;
        private readonly SKBitmap _pixels;

        public SoftwareGl(int width, int height)
        {
            // The server picks a free number, and prints it when it is ready.
            _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 640x480x24 -noreset -nocursor")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            _server.BeginErrorReadLine();
            try
            {
                var display = _server.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException("Xvfb did not start.");
                // SDL reads these from the process's own environment, which .NET's setting of variables does not reach.
                _ = SetVariable("DISPLAY", ":" + display, 1);
                _ = SetVariable("LIBGL_ALWAYS_SOFTWARE", "1", 1);
                _ = SetVariable("SDL_VIDEO_DRIVER", "x11", 1);
                if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                    throw new InvalidOperationException(SDL_GetError());
                _window = SDL_CreateWindow(
                    "Discs", 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
                _context = _window is null ? null : SDL_GL_CreateContext(_window);
                if (_context is null)
                    throw new InvalidOperationException(SDL_GetError());
                using var functions = GRGlInterface.Create(name =>
                    name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
                _gpu = GRContext.CreateGl(functions) ?? throw new InvalidOperationException("Skia found no GL.");
                var picture = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                _surface = SKSurface.Create(_gpu, false, picture);
                _pixels = new SKBitmap(picture);
            }
            catch
            {
                SDL_Quit();
                _server.Kill();
                _server.Dispose();
                throw;
            }
        }

        /// <summary>What a drawing in world units lit, on average over the cells: light and brightest pixel.</summary>
        /// <remarks>Both in shares of the faint colour's own strength.</remarks>
        public (float Light, float Peak) Measure(Action<SKCanvas> draw)
        {
            var canvas = _surface.Canvas;
            canvas.Clear(SKColors.Black);
            canvas.Save();
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            draw(canvas);
            canvas.Restore();
            _gpu.Flush();
            _surface.ReadPixels(_pixels.Info, _pixels.GetPixels(), _pixels.RowBytes, 0, 0);
            var (light, peaks) = (0f, 0f);
            for (var cell = 0; cell < Columns * Rows; cell++)
            {
                var peak = 0;
                for (var y = cell / Columns * Spacing; y < (cell / Columns + 1) * Spacing; y++)
                {
                    for (var x = cell % Columns * Spacing; x < (cell % Columns + 1) * Spacing; x++)
                    {
                        var red = _pixels.GetPixel(x, y).Red;
                        (light, peak) = (light + red, Math.Max(peak, red));
                    }
                }
                peaks += peak;
            }
            var full = 255 * Faint.A * Columns * Rows;
            return (light / full, peaks / full);
        }

        public void Dispose()
        {
            _pixels.Dispose();
            _surface.Dispose();
            _gpu.Dispose();
            SDL_GL_DestroyContext(_context);
            SDL_DestroyWindow(_window);
            SDL_Quit();
            _server.Kill();
            _server.WaitForExit();
            _server.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
