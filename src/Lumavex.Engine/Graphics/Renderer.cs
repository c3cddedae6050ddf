namespace Lumavex.Engine.Graphics;

/// <summary>Something that the camera sees. It only describes the picture; the host does the drawing.</summary>
public abstract class Renderer : Layered<Renderer>
{
    /// <summary>Multiplies everything that the renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; } = new();
}

/// <summary>Shows a sprite at its object's placement.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
}

/// <summary>Shows a line through points of the world, whatever its object's placement.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Above 0, the line is a row of dots this far apart.</summary>
    public float DotSpacing { get; set; }
}
