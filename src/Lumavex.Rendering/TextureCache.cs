namespace Lumavex.Rendering;

/// <summary>Paints a texture when it is first drawn, and keeps it for as long as it stays on screen.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly List<(Brush.Tiled Brush, SKShader Shader, bool WasUsed)> _entries = [];

    public SKShader ShaderOf(Brush.Tiled brush)
    {
        var index = _entries.Count - 1;
        while (index >= 0 && _entries[index].Brush != brush)
            index--;
        if (index < 0)
        {
            _entries.Add((brush, Paint(brush), true));
            return _entries[^1].Shader;
        }
        _entries[index] = _entries[index] with { WasUsed = true };
        return _entries[index].Shader;
    }

    /// <summary>Keeps the texture through the next <see cref="DropUnused"/>, if it has been painted.</summary>
    public void Keep(Brush.Tiled brush)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Brush == brush)
                _entries[i] = _entries[i] with { WasUsed = true };
        }
    }

    /// <summary>Lets go of what has not been asked for since the last call.</summary>
    public void DropUnused()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].WasUsed)
            {
                _entries[i] = _entries[i] with { WasUsed = false };
                continue;
            }
            _entries[i].Shader.Dispose();
            _entries.RemoveAt(i);
        }
    }

    public void Dispose() => _entries.ForEach(entry => entry.Shader.Dispose());

    private static SKShader Paint(Brush.Tiled brush)
    {
        var (texture, period) = brush;
        using var bitmap = new SKBitmap(texture.Side, texture.Side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Parallel.For(0, texture.Side, y => texture.PaintRow(y, bitmap.GetPixelSpan(0, y)));
        bitmap.SetImmutable();
        return bitmap.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(period / texture.Side, period / texture.Side));
    }
}
