using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Slowly frays and smooths a black hole's disc.</summary>
internal sealed class Turbulence : Component
{
    public BlackHoleMaterialController Disc { get; set; } = null!;

    protected override void WhenEnabled() => Update();

    protected override void Update() => Disc.vectorValue =
        new Vector2(1.7f + 0.5f * MathF.Sin(GameTime.Now * 0.7f), 7 + MathF.Sin(GameTime.Now * 0.43f));
}
