using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumavex.Rendering;

/// <summary>Compiles each shader once, and feeds it a material's values.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string TimeUniform = "_Time";
    private const string PixelUniform = "_Pixel";

    // Keyed by value, so a scene that makes the same shader on every load adds nothing. Null marks a broken one.
    private readonly Dictionary<Shader, Compiled?> _compiled = [];

    // The same by reference, which draws look up: a shader's value is all of its source, to be hashed in each of them.
    private readonly ConditionalWeakTable<Shader, Compiled?> _known = [];

    /// <summary>Gives the paint the material's shader; without a working one it paints its plain colour.</summary>
    public void Apply(Material? material, SKPaint paint, SKCanvas canvas)
    {
        if (material?.Shader is not { } shader || Find(shader) is not { } compiled)
        {
            paint.Shader = null;
            return;
        }
        Span<float> values = stackalloc float[compiled.Effect.UniformSize / sizeof(float)];
        Fill(values, compiled, material, canvas);
        paint.SetShader(compiled.Effect, values);
    }

    /// <summary>A digest of what <see cref="Apply"/> would give the paint.</summary>
    public int Digest(Material? material, SKCanvas canvas)
    {
        if (material?.Shader is not { } shader || Find(shader) is not { } compiled)
            return 0;
        Span<float> values = stackalloc float[compiled.Effect.UniformSize / sizeof(float)];
        Fill(values, compiled, material, canvas);
        var digest = new HashCode();
        digest.Add(RuntimeHelpers.GetHashCode(compiled));
        digest.AddBytes(MemoryMarshal.AsBytes(values));
        return digest.ToHashCode();
    }

    private static void Fill(Span<float> values, Compiled compiled, Material material, SKCanvas canvas)
    {
        foreach (var (name, start, length) in compiled.Uniforms)
        {
            var value = name switch
            {
                TimeUniform => new Vector4(GameTime.NowInSteps(material.Shader!.TimeStep)),
                PixelUniform => new Vector4(1 / canvas.TotalMatrix.MapVector(1, 0).Length),
                _ => material.GetVector(name),
            };
            for (var i = 0; i < Math.Min(length, 4); i++)
                values[start + i] = value[i];
        }
    }

    public void Dispose()
    {
        foreach (var compiled in _compiled.Values)
            compiled?.Effect.Dispose();
    }

    private static Compiled? Compile(Shader shader)
    {
        if (SKRuntimeEffect.CreateShader(shader.Source, out var errors) is not { } effect)
        {
            Log.Error($"The shader \"{shader.Name}\" does not compile: {errors}");
            return null;
        }

        var uniforms = new Uniform[effect.Uniforms.Count];
        for (int i = uniforms.Length - 1, end = effect.UniformSize / sizeof(float); i >= 0; end = uniforms[i--].Start)
        {
            var start = effect.UniformStart(i);
            uniforms[i] = new Uniform(effect.Uniforms[i], start, end - start);
        }
        return new Compiled(effect, uniforms);
    }

    private Compiled? Find(Shader shader)
    {
        if (_known.TryGetValue(shader, out var compiled))
            return compiled;
        if (!_compiled.TryGetValue(shader, out compiled))
            _compiled[shader] = compiled = Compile(shader);
        _known.AddOrUpdate(shader, compiled);
        return compiled;
    }

    private readonly record struct Uniform(string Name, int Start, int Length);

    private sealed record Compiled(SKRuntimeEffect Effect, Uniform[] Uniforms);
}
