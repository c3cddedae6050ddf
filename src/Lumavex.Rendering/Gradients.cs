/*
 * Gives a paint a linear or radial gradient through one runtime shader that is fed only uniforms.
 * SetLinear and SetRadial reduce their geometry to the same terms, each zeroing the one it does
 * not use, and Set packs these with the tinted stops.
 */
namespace Lumavex.Rendering;

/// <summary>Paints every gradient, of whatever kind, stops and tint, with one and the same shader.</summary>
/// <remarks>
/// Skia's own gradients make a GPU program for each combination of these. Every program holds up the frame that first
/// needs it, and costs software GL about two megabytes.
/// </remarks>
internal static class Gradients
{
    /// <summary>
    /// Tied to the shader: colors[5] holds the stops, and the four lanes of from and perLength the
    /// gaps between them.
    /// </summary>
    private const int MostStops = 5;

    private const string Source = """
        // The start; the way to the end over its length squared, if linear; one over the radius, if radial.
        uniform float2 start, along;
        uniform float outward;
        uniform float4 from, perLength, colors[5];

        half4 main(float2 p) {
            float place = dot(p - start, along) + length(p - start) * outward;
            float4 share = saturate((place - from) * perLength);
            float4 color = mix(mix(colors[0], colors[1], share.x), colors[2], share.y);
            color = mix(mix(color, colors[3], share.z), colors[4], share.w);

            // Half a level of noise hides the bands, for far less than the texture that Skia would dither with.
            float noise = fract(53 * fract(dot(p - start, float2(67.1, 5.83)) + 97 * place)) - 0.5;
            return half4(clamp(color.rgb * color.a + noise / 255, 0, color.a), color.a);
        }
        """;

    private static readonly SKRuntimeEffect Effect = SKRuntimeEffect.CreateShader(Source, out _);

    /// <summary>
    /// From (0, 0) to (10, 0), along is (0.1, 0), so x = 5 gives place 0.5. The two points must
    /// differ.
    /// </summary>
    public static void SetLinear(
        this SKPaint paint, Vector2 from, Vector2 to, Color tint, params ReadOnlySpan<(float At, Color Color)> stops) =>
        Set(paint, from, (to - from) / Vector2.DistanceSquared(from, to), 0, tint, stops);

    public static void SetRadial(
        this SKPaint paint, Vector2 centre, float radius, Color tint, ReadOnlySpan<(float At, Color Color)> stops) =>
        Set(paint, centre, Vector2.Zero, 1 / radius, tint, stops);

    private static void Set(
        SKPaint paint, Vector2 start, Vector2 along, float outward, Color tint,
        ReadOnlySpan<(float At, Color Color)> stops)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stops.Length, MostStops);
        // The offsets below follow the order in which the shader declares its uniforms. Slots of
        // unused stops must stay zero, so that their share is 0 and the last given colour carries
        // on.
        Span<float> values = stackalloc float[Effect.UniformSize / sizeof(float)];
        start.CopyTo(values);
        along.CopyTo(values[2..]);
        values[4] = outward;

        var from = values[5..];
        var perLength = values[9..];
        var colors = values[13..];
        for (var i = 0; i < stops.Length; i++)
        {
            Vector4.Clamp((stops[i].Color * tint).ToVector(), Vector4.Zero, Vector4.One).CopyTo(colors[(4 * i)..]);
            if (i == 0)
                continue;
            from[i - 1] = stops[i - 1].At;
            // Stops at 0, 0.5 and 1 give 2 and 2, so place 0.75 has shares 1 and 0.5. The floor
            // makes two stops at one place a sharp step, not a division by zero.
            perLength[i - 1] = 1 / MathF.Max(stops[i].At - stops[i - 1].At, 1e-4f);
        }
        paint.SetShader(Effect, values);
    }
}
