using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Slowly frays and smooths a black hole's disc, in every frame, as its whirl turns.</summary>
internal sealed class Turbulence : IdleMotion
{
    public static Vector2 Grain =>
        new(1.7f + 0.5f * MathF.Sin(GameTime.Now * 0.7f), 7 + MathF.Sin(GameTime.Now * 0.43f));

    public BlackHoleMaterialController Disc { get; set; } = null!;

    protected override void Update() => Disc.vectorValue = Grain;
}
