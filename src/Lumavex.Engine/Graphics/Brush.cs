namespace Lumavex.Engine.Graphics;

/// <summary>What a <see cref="Shape"/> is painted with, in the sprite's coordinates.</summary>
/// <remarks>A gradient may have at most five stops; the renderer refuses more.</remarks>
public abstract record Brush
{
    public static implicit operator Brush(Color color) => new Solid(color);

    public sealed record Solid(Color Color) : Brush;

    /// <summary>Like <see cref="Radial"/>, it takes up to five stops.</summary>
    public sealed record Linear(Vector2 From, Vector2 To, params (float At, Color Color)[] Stops) : Brush;

    public sealed record Radial(Vector2 Centre, float Radius, params (float At, Color Color)[] Stops) : Brush;

    /// <summary>
    /// A texture, repeated every <paramref name="Period"/> units. Its shape has hard edges, so tiles meet.
    /// </summary>
    public sealed record Tiled(Texture Texture, float Period) : Brush;

    /// <summary>The shader of the material that the sprite is drawn with.</summary>
    public sealed record Shaded : Brush;
}
