using Lumavex.Engine.Graphics;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Deep space behind everything, in the colours of a chapter.</summary>
public static class Backdrop
{
    /// <summary>Works out a chapter's sky on other threads, ahead of the scene that shows it.</summary>
    public static void PaintAhead(int chapter) => Nebula.Of(chapter).PaintAhead();

    /// <summary>
    /// Adds the sky to the scene. It follows the main camera wherever that goes, in any shape of window.
    /// </summary>
    /// <param name="chapter">From 1 to 6; higher numbers begin again.</param>
    /// <param name="place">Each number shows another part of the chapter's sky.</param>
    public static SkyDrift Add(int chapter, int place = 0) => SceneObject.BuildWhole(() =>
    {
        var sky = new SceneObject("Backdrop");
        var drift = sky.AddChild("Rest").Add(new SkyDrift { Origin = place * new Vector2(97, 61) });
        AddLayer(Nebula.Of(chapter).Tile, Depth.Nebula, distance: 0.9f);
        AddLayer(Starfield.Far, Depth.Stars, distance: 0.85f);
        AddLayer(Starfield.Middle, Depth.Stars, distance: 0.72f);
        AddLayer(Starfield.Near, Depth.Stars, distance: 0.55f);
        return drift;

        // At a distance of 1 a layer would go wherever the camera goes, and so seem never to move.
        void AddLayer(Sprite tile, int depth, float distance)
        {
            var layer = sky.AddChild("Layer");
            layer.Add(new Tiling { Sprite = tile, SortingOrder = depth });
            layer.Add(new ParallaxLayer
            {
                originalPosition = drift.Transform,
                layerPosition = layer.Transform,
                _xFator = distance,
                _yFator = distance,
                _xMaxOfset = float.PositiveInfinity,
                _yMaxOfset = float.PositiveInfinity,
                _xMaxNegativeOfset = float.NegativeInfinity,
                _yMaxNegativeOfset = float.NegativeInfinity,
            });
        }
    });
}
