using Lumavex.Engine.Graphics;

namespace Lumavex.Game;

/// <summary>Moves a background layer by a share of the camera's offset, within bounds.</summary>
public sealed class ParallaxLayer : Component
{
    public Transform originalPosition = null!;
    public Transform layerPosition = null!;
    public float _xFator;
    public float _yFator;
    public float _xMaxOfset;

    /// <summary>The lower bound as it stands: negative to let the layer move left.</summary>
    public float _xMaxNegativeOfset;
    public float _yMaxOfset;
    public float _yMaxNegativeOfset;

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
            return;
        var rest = originalPosition.Position2D;
        var offset = camera.Transform.Position2D - rest;
        layerPosition.Position2D = rest + new Vector2(
            Bound(offset.X * _xFator, _xMaxNegativeOfset, _xMaxOfset),
            Bound(offset.Y * _yFator, _yMaxNegativeOfset, _yMaxOfset));
    }

    protected override void WhenDisabled()
    {
        if (originalPosition.IsAlive() && layerPosition.IsAlive())
            layerPosition.Position2D = originalPosition.Position2D;
    }

    // Unlike the library's clamp, this accepts bounds that cross.
    private static float Bound(float value, float lower, float upper) =>
        value < lower ? lower : MathF.Min(value, upper);
}
