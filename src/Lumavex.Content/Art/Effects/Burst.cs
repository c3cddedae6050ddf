/*
 * Recipes for effects, each a list of sprays that Sparks.Emit starts together at one transform. A
 * recipe holds no colour or place, since the caller gives both, and it can be shared because
 * playing it changes nothing in it. Spray's arguments run sprite, count, seconds, reach, start
 * size, end size. The particles come from one pool of 160, so counts matter: Success alone takes
 * 71 slots.
 */
using static Lumavex.Content.CommonSprites;

namespace Lumavex.Content;

/// <summary>The sprays that make up one effect.</summary>
internal sealed record Burst(params Spray[] Sprays)
{
    /// <summary>
    /// In the gun's own units, at the outer edge of its muzzle block, which ends at 0.725.
    /// </summary>
    private const float MuzzleAt = 0.72f;

    public static readonly Burst Crash = new(
        Flash(0.5f, from: 1.2f, to: 2),
        Flash(0.3f, from: 0.7f, to: 1),
        Wave(0.45f, from: 0.1f, to: 1.2f),
        new Spray(Streak, 22, 0.65f, 1.9f, 0.34f, 0.1f) { Rim = 0.2f },
        new Spray(Ember, 18, 1.1f, 1.3f, 0.3f, 0.1f));

    /// <summary>
    /// Inward streaks start a full reach away and end at the point, while the flash and wave shrink
    /// with them.
    /// </summary>
    public static readonly Burst Implosion = new(
        Flash(0.6f, from: 1.8f, to: 0.2f),
        Wave(0.6f, from: 1.4f, to: 0),
        new Spray(Streak, 20, 0.75f, 2, 0.36f, 0.03f) { IsInward = true });

    /// <summary>
    /// Delayed sprays take their slots at once and stay clear until their delay is over.
    /// </summary>
    public static readonly Burst Success = new(
        Flash(1.1f, from: 1.3f, to: 2.6f),
        Wave(0.8f, from: 0.5f, to: 3),
        Wave(0.8f, from: 0.5f, to: 2) with { Delay = 0.18f },
        new Spray(Streak, 24, 0.9f, 3, 0.4f, 0.14f) { Rim = 0.8f },
        new Spray(Glint, 24, 1.8f, 2.8f, 0.17f, 0.12f) { Rim = 0.55f },
        new Spray(Ember, 20, 1.6f, 2.1f, 0.2f, 0.12f) { Rim = 0.55f, Delay = 0.1f });

    /// <summary>A jet along the heading.</summary>
    public static readonly Burst Muzzle = new(
        Flash(0.3f, from: 0.7f, to: 1.1f) with { Ahead = MuzzleAt },
        Wave(0.3f, from: 0.1f, to: 0.5f) with { Ahead = MuzzleAt },
        new Spray(Streak, 12, 0.5f, 1.5f, 0.3f, 0.08f) { Spread = 60, Ahead = MuzzleAt, Rim = 0.2f });

    public static readonly Burst Touch = new(
        Flash(0.45f, from: 1, to: 1.6f),
        Wave(0.55f, from: 0.5f, to: 1.15f),
        new Spray(Ember, 10, 0.7f, 0.9f, 0.18f, 0.1f) { Rim = 0.5f });

    public static readonly Burst Shatter = new(
        Flash(0.3f, from: 0.8f, to: 1.3f),
        Wave(0.4f, from: 0.2f, to: 0.9f),
        new Spray(Streak, 14, 0.55f, 1.3f, 0.24f, 0.07f));

    public static readonly Burst Blip = new(Flash(0.3f, from: 0.5f, to: 0.8f), Wave(0.4f, from: 0.1f, to: 0.55f));

    /// <summary>
    /// A single particle gets full vigour, so it lasts exactly the given seconds. With no reach it
    /// stays in place, and Staying 1 makes it fade from the start.
    /// </summary>
    private static Spray Flash(float seconds, float from, float to) =>
        new(Halo, 1, seconds, 0, from, to) { Staying = 1 };

    private static Spray Wave(float seconds, float from, float to) =>
        Flash(seconds, from, to) with { Sprite = Shockwave };
}
