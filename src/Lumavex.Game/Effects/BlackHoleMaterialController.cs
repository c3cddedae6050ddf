using Lumavex.Engine.Graphics;

namespace Lumavex.Game;

/// <summary>Hands an animated value to the black hole's shader.</summary>
public sealed class BlackHoleMaterialController : Component
{
    public Vector2 vectorValue;
    public Material? material;

    protected override void BeforeFirstFrame() => material = Require<SpriteRenderer>().Material;

    protected override void Update() => material?.SetVector("_CustomFadeNoiseScale", new Vector4(vectorValue, 0, 0));
}
