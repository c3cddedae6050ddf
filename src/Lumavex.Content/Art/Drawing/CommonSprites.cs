using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>White sprites of radius 1, which many looks scale and tint.</summary>
internal static class CommonSprites
{
    public static readonly Sprite Halo = Picture("Halo", 1, Glow(1, Color.White));

    public static readonly Sprite Hoop = Picture("Hoop", 1, Ring(1, 0.022f, Color.White));

    public static readonly Sprite Shockwave = Picture("Shockwave", 1,
        Disc(1, new Brush.Radial(default, 1,
            (0.6f, Color.White.Faded(0)), (0.9f, Color.White.Faded(0.22f)), (0.965f, Color.White),
            (1, Color.White.Faded(0)))) with { IsAdditive = true });

    public static readonly Sprite Streak = Picture("Streak", 1,
        Bar(default, new Vector2(2, 0.3f),
            new Brush.Linear(-Vector2.UnitX, Vector2.UnitX, (0, Color.White.Faded(0)), (1, Color.White))));

    public static readonly Sprite Glint = Picture("Glint", 1,
        Glow(0.9f, Color.White.Faded(0.6f)), Fill(Star(4, 1, 0.17f), Color.White));
}
