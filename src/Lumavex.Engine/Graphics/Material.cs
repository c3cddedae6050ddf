namespace Lumavex.Engine.Graphics;

/// <summary>
/// A fragment program in SkSL, called with the sprite's own coordinates. A uniform named <c>_Time</c> gets the game
/// time, and <c>_Pixel</c> the width of a pixel in those coordinates; every other one is read from the
/// <see cref="Material"/>.
/// </summary>
public sealed record Shader(string Name, string Source)
{
    /// <summary>
    /// How long its picture may stand still: <c>_Time</c> goes on in steps of this many seconds, 0 for every frame's.
    /// A slow motion that moves by a fraction of a pixel in a step is drawn again that much less often.
    /// </summary>
    public float TimeStep { get; init; }
}

/// <summary>A shader and the values of its uniforms. Each renderer has its own, also in a template's copy.</summary>
[Stored]
public sealed class Material(Shader? shader = null)
{
    [Stored]
    private readonly List<(string Name, Vector4 Value)> _properties = [];

    /// <summary>Null draws the plain colours.</summary>
    public Shader? Shader { get; } = shader;

    /// <summary>Zero for a property that was never set. A narrower uniform takes the leading components.</summary>
    public Vector4 GetVector(string name) => IndexOf(name) is >= 0 and var index ? _properties[index].Value : default;

    public Material SetVector(string name, Vector4 value)
    {
        if (IndexOf(name) is >= 0 and var index)
            _properties[index] = (name, value);
        else
            _properties.Add((name, value));
        return this;
    }

    public Material SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Material SetColor(string name, Color value) => SetVector(name, value.ToVector());

    private int IndexOf(string name)
    {
        var index = _properties.Count - 1;
        while (index >= 0 && _properties[index].Name != name)
            index--;
        return index;
    }
}
