using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>The colours and terrain of a planet with an atmosphere. The last three values run from 0 to 1.</summary>
internal sealed record Surface(uint Low, uint High, uint Air, float Banded, float Wet, float Cloudy)
{
    public static readonly Surface Home = new(0x1252B4, 0x3F9A58, 0x6FD6FF, 0, 1, 0.85f);
    public static readonly Surface Orbit = new(0x2540C8, 0xA9D4FF, 0x7FB2FF, 1, 0.1f, 0.15f);

    private const float GiantMass = 2.5f;

    private static readonly Surface[] Worlds =
    [
        new(0x9C4128, 0xE08A58, 0xFF9E78, 0, 0.15f, 0.08f),
        new(0x3F86B4, 0xCDE8F2, 0x8ADCFF, 0.2f, 0.1f, 0.15f),
        new(0x5E3488, 0xCF86B4, 0xE3A0FF, 0.1f, 0.3f, 0.3f),
        new(0x9E2F45, 0xF5A48C, 0xFFA9A0, 0.35f, 0.3f, 0.2f),
    ];

    private static readonly Surface[] Giants =
    [
        new(0xA2452C, 0xF5D9BF, 0xFFB48C, 1, 0.1f, 0.1f),
        new(0x7A1F4A, 0xFF9DA6, 0xFF8FB0, 1, 0.1f, 0.05f),
        new(0x11626B, 0xA5EAD8, 0x7FF0DE, 1, 0.1f, 0.1f),
        new(0x45288F, 0xD0AEF5, 0xB99BFF, 1, 0.1f, 0.08f),
    ];

    /// <summary>Light planets have land and weather, and heavy ones are banded giants.</summary>
    public static Surface Of(int seed, float mass)
    {
        var family = mass < GiantMass ? Worlds : Giants;
        return family[(uint)seed % family.Length];
    }

    public Material ToMaterial(int seed) => new Material(Shaders.Planet)
        .SetColor("_Low", Color.Hex(Low))
        .SetColor("_High", Color.Hex(High))
        .SetColor("_Air", Color.Hex(Air))
        .SetVector("_Terrain", new Vector4((uint)seed % 97, Banded, Wet, Cloudy));
}
