using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>The colours and terrain of a solid planet. The last three values run from 0 to 1.</summary>
internal sealed record Surface(uint Low, uint High, uint Air, float Banded, float Coasts, float Cloudy)
{
    public static readonly Surface Home = new(0x1463D6, 0x43C27A, 0x6FD6FF, 0, 1, 0.85f);
    public static readonly Surface Orbit = new(0x2540C8, 0xA9D4FF, 0x7FB2FF, 1, 0.1f, 0.15f);

    private const float GiantMass = 2.5f;

    private static readonly Surface[] Rocks =
    [
        new(0x8C3324, 0xE58A5A, 0xFF9E78, 0, 0.45f, 0.08f),
        new(0x555C74, 0xC2C8D8, 0xAFC0E8, 0, 0.55f, 0),
        new(0x3C8AA6, 0xE4F6FA, 0xA5EBFF, 0.25f, 0.6f, 0.2f),
        new(0x522A78, 0xD884B6, 0xE3A0FF, 0.1f, 0.8f, 0.2f),
        new(0x3D4A36, 0xA9B77C, 0xC7E6A4, 0, 0.7f, 0.25f),
    ];

    private static readonly Surface[] Giants =
    [
        new(0xA2452C, 0xF5D9BF, 0xFFB48C, 1, 0.3f, 0.1f),
        new(0x7A1F4A, 0xFF9DA6, 0xFF8FB0, 1, 0.25f, 0.05f),
        new(0x11626B, 0xA5EAD8, 0x7FF0DE, 1, 0.25f, 0.1f),
        new(0x45288F, 0xD0AEF5, 0xB99BFF, 1, 0.25f, 0.08f),
    ];

    /// <summary>Light planets are rocks, and heavy ones banded giants.</summary>
    public static Surface Of(int seed, float mass)
    {
        var family = mass < GiantMass ? Rocks : Giants;
        return family[(uint)seed % family.Length];
    }

    public Material ToMaterial(int seed) => new Material(Shaders.Planet)
        .SetColor("_Low", Color.Hex(Low))
        .SetColor("_High", Color.Hex(High))
        .SetColor("_Air", Color.Hex(Air))
        .SetVector("_Terrain", new Vector4((uint)seed % 97, Banded, Coasts, Cloudy));
}
