/*
 * Varies a black hole's disc by two slow sine waves of the idle clock, so equal times give equal
 * grain.
 */
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>Slowly frays and smooths a black hole's disc.</summary>
internal sealed class Turbulence : IdleMotion
{
    public static Vector2 Grain => GrainAt(Ambient.Now);

    public BlackHoleMaterialController Disc { get; set; } = null!;

    protected override void Update() => Disc.vectorValue = GrainAt(Now);

    /// <summary>
    /// X swings between 1.2 and 2.2 about every 9 seconds, Y between 6 and 8 about every 14.6.
    /// </summary>
    private static Vector2 GrainAt(float time) => new(1.7f + 0.5f * MathF.Sin(time * 0.7f), 7 + MathF.Sin(time * 0.43f));
}
