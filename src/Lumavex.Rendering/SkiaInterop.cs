using System.Runtime.InteropServices;

namespace Lumavex.Rendering;

/// <summary>The few calls that go straight to Skia's C interface.</summary>
/// <remarks>
/// Shaders, colour filters and meshes are immutable, so an animated one is made anew in every frame, and SkiaSharp
/// would wrap each in a finalisable managed object. Here the native object is made, handed to the paint or canvas,
/// which takes its own reference, and released at once. Check the signatures when SkiaSharp is upgraded.
/// </remarks>
internal static unsafe partial class SkiaInterop
{
    private const string Library = "libSkiaSharp";

    public static void SetShader(this SKPaint paint, SKRuntimeEffect effect, ReadOnlySpan<float> uniforms)
    {
        var data = sk_data_new_with_copy(uniforms, uniforms.Length * sizeof(float));
        var shader = sk_runtimeeffect_make_shader(effect.Handle, data, 0, 0, 0);
        sk_paint_set_shader(paint.Handle, shader);
        if (shader != 0)
            sk_shader_unref(shader);
        sk_data_unref(data);
    }

    /// <summary>Multiplies whatever the paint's shader gives by a colour.</summary>
    public static void SetTint(this SKPaint paint, Color tint)
    {
        // The paint's own alpha is applied in any case; only a change of hue needs the dearer filter.
        paint.ColorF = Color.White.WithAlpha(tint.A).ToSkia();
        var hue = tint.WithAlpha(1).ToBytes();
        var filter = hue == SKColors.White ? 0 : sk_colorfilter_new_mode((uint)hue, SKBlendMode.Modulate);
        sk_paint_set_colorfilter(paint.Handle, filter);
        if (filter != 0)
            sk_colorfilter_unref(filter);
    }

    /// <summary>Draws every three points as a triangle, whose colours multiply the paint's.</summary>
    public static void DrawTriangles(
        this SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<SKColor> colors, SKPaint paint)
    {
        fixed (Vector2* firstPoint = points)
        fixed (SKColor* firstColor = colors)
        {
            var mesh = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, firstPoint, 0, firstColor, 0, 0);
            sk_canvas_draw_vertices(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
            sk_vertices_unref(mesh);
        }
    }

    /// <summary>Draws the first <paramref name="count"/> sprites of the atlas, where SkiaSharp would draw all.</summary>
    public static void DrawAtlas(
        this SKCanvas canvas, SKImage atlas, ReadOnlySpan<SKRect> cells, ReadOnlySpan<SKRotationScaleMatrix> placings,
        ReadOnlySpan<SKColor> colors, int count, SKBlendMode mode, SKSamplingOptions sampling, SKPaint paint)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Math.Min(cells.Length, Math.Min(placings.Length, colors.Length)));
        fixed (SKRect* firstCell = cells)
        fixed (SKRotationScaleMatrix* firstPlacing = placings)
        fixed (SKColor* firstColor = colors)
        {
            sk_canvas_draw_atlas(
                canvas.Handle, atlas.Handle, firstPlacing, firstCell, firstColor, count, mode, &sampling, null,
                paint.Handle);
        }
    }

    /// <summary>Where a uniform starts in the effect's block of values, counted in floats.</summary>
    public static int UniformStart(this SKRuntimeEffect effect, int index)
    {
        // The record starts with the name's address and length, then the offset; the rest is room for its tail.
        var record = stackalloc nint[8];
        sk_runtimeeffect_get_uniform_from_index(effect.Handle, index, record);
        return (int)record[2] / sizeof(float);
    }

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_copy(ReadOnlySpan<float> source, nint byteCount);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(
        nint effect, nint uniforms, nint children, nint childCount, nint localMatrix);

    [LibraryImport(Library)]
    private static partial void sk_runtimeeffect_get_uniform_from_index(nint effect, int index, nint* record);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_mode(uint color, SKBlendMode mode);

    [LibraryImport(Library)]
    private static partial void sk_colorfilter_unref(nint filter);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_colorfilter(nint paint, nint filter);

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, nint texturePoints, void* colors, int indexCount, nint indices);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_atlas(
        nint canvas, nint atlas, SKRotationScaleMatrix* placings, SKRect* cells, SKColor* colors, int count,
        SKBlendMode mode, SKSamplingOptions* sampling, SKRect* cull, nint paint);
}
