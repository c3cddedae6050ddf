namespace Lumavex.Engine.Graphics;

/// <summary>The geometry of a <see cref="Shape"/>.</summary>
public abstract record Outline
{
    public sealed record Circle(float Radius, Vector2 Centre = default) : Outline;

    public sealed record Box(Vector2 Size, float CornerRadius = 0, Vector2 Centre = default) : Outline;

    /// <summary>SVG path data, read with Y up.</summary>
    public sealed record Path(string Data) : Outline;
}
