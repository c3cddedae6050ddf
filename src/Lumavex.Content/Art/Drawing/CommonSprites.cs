using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>White sprites of radius 1, which many looks scale and tint.</summary>
internal static class CommonSprites
{
    public static readonly Sprite Halo = Picture("Halo", 1, Glow(1, Color.White));

    public static readonly Sprite Hoop = Picture("Hoop", 1, Ring(1, 0.017f, Color.White));

    public static readonly Sprite Shockwave = Picture("Shockwave", 1,
        Ring(0.96f, 0.08f, Color.White.Faded(0.16f)), Ring(1, 0.025f, Color.White));

    public static readonly Sprite Streak = Picture("Streak", 1,
        Bar(default, new Vector2(2, 0.2f),
            new Brush.Linear(-Vector2.UnitX, Vector2.UnitX, (0, Color.White.Faded(0)), (0.7f, Color.White))));

    public static readonly Sprite Ember = Picture("Ember", 1, Glow(1, Color.White), Disc(0.2f, Color.White));

    public static readonly Sprite Glint = Picture("Glint", 1,
        Glow(0.9f, Color.White.Faded(0.6f)), Fill(Star(4, 1, 0.17f), Color.White));
}
