namespace Lumavex.Content;

/// <summary>Deep space behind everything, in the colours of a chapter.</summary>
public static class Backdrop
{
    /// <summary>Adds the sky to the scene. It follows the main camera wherever that goes, in any shape of window.</summary>
    /// <param name="chapter">From 1 to 6; other numbers wrap round.</param>
    public static SceneObject Add(int chapter)
    {
        var sky = new SceneObject("Backdrop");
        sky.AddChild("Stars").Add(new Tiling { Sprite = Starfield.Far, SortingOrder = Depth.Stars });
        sky.AddChild("Stars").Add(new Tiling { Sprite = Starfield.Middle, SortingOrder = Depth.Stars });
        sky.AddChild("Stars").Add(new Tiling { Sprite = Starfield.Near, SortingOrder = Depth.Stars });
        sky.AddChild("Nebula").Add(new Tiling { Sprite = Nebula.Of(chapter).Tile, SortingOrder = Depth.Nebula });
        return sky;
    }
}
