using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>White sprites of radius 1, which many looks scale and tint.</summary>
internal static class CommonSprites
{
    public static readonly Sprite Halo = Picture("Halo", 1, Glow(1, Color.White));

    public static readonly Sprite Hoop = Picture("Hoop", 1, Ring(1, 0.017f, Color.White));

    public static readonly Sprite Shockwave = Light("Shockwave",
        Ring(0.97f, 0.06f, Color.White.Faded(0.14f)), Ring(1, 0.02f, Color.White));

    public static readonly Sprite Streak = Light("Streak", Bar(default, new Vector2(2, 0.15f),
        new Brush.Linear(-Vector2.UnitX, Vector2.UnitX, (0, Color.White.Faded(0)), (0.7f, Color.White))));

    public static readonly Sprite Ember = Light("Ember", Glow(1, Color.White), Disc(0.2f, Color.White));

    public static readonly Sprite Glint = Light("Glint", Glow(1, Color.White), Fill(Star(4, 1, 0.17f), Color.White));

    private static Sprite Light(string name, params Shape[] shapes) =>
        Picture(name, 1, shapes.Select(shape => shape with { IsAdditive = true }));
}
