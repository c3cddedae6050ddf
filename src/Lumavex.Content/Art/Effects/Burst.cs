using static Lumavex.Content.CommonSprites;

namespace Lumavex.Content;

/// <summary>The sprays that make up one effect.</summary>
internal sealed record Burst(params Spray[] Sprays)
{
    public static readonly Burst Crash = new(
        new Spray(Halo, 1, 0.5f, 0, 0.9f, 2.2f),
        new Spray(Shockwave, 1, 0.55f, 0, 0.1f, 1.3f),
        new Spray(Streak, 22, 0.7f, 1.9f, 0.26f, 0.06f),
        new Spray(Halo, 14, 1.1f, 1.1f, 0.3f, 0.1f));

    public static readonly Burst Success = new(
        new Spray(Halo, 1, 1.2f, 0, 1.5f, 4),
        new Spray(Shockwave, 1, 0.9f, 0, 0.5f, 3),
        new Spray(Shockwave, 1, 0.9f, 0, 0.5f, 2) { Delay = 0.18f },
        new Spray(Streak, 24, 0.9f, 3.8f, 0.5f, 0.12f),
        new Spray(Glint, 26, 2, 3.2f, 0.3f, 0.13f) { Delay = 0.05f });

    /// <summary>A jet along the heading.</summary>
    public static readonly Burst Muzzle = new(
        new Spray(Halo, 1, 0.3f, 0, 0.5f, 1.1f),
        new Spray(Streak, 10, 0.45f, 1.3f, 0.2f, 0.05f) { Spread = 60 });

    public static readonly Burst Touch = new(
        new Spray(Halo, 1, 0.45f, 0, 1, 1.7f) { Heat = 0.4f },
        new Spray(Shockwave, 1, 0.55f, 0, 0.5f, 1.15f),
        new Spray(Glint, 8, 0.7f, 1.3f, 0.16f, 0.07f));

    public static readonly Burst Shatter = new(
        new Spray(Halo, 1, 0.3f, 0, 0.6f, 1.3f),
        new Spray(Shockwave, 1, 0.4f, 0, 0.2f, 0.9f),
        new Spray(Streak, 14, 0.55f, 1.2f, 0.16f, 0.05f));

    public static readonly Burst Blip = new(new Spray(Shockwave, 1, 0.4f, 0, 0.1f, 0.55f));
}
