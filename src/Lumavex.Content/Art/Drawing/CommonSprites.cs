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

    public static readonly Sprite Streak = Spark("Streak", Bar(default, new Vector2(2, 0.15f),
        new Brush.Linear(-Vector2.UnitX, Vector2.UnitX, (0, Color.White.Faded(0)), (0.7f, Color.White))));

    public static readonly Sprite Ember = Spark("Ember", Glow(1, Color.White), Disc(0.2f, Color.White));

    public static readonly Sprite Glint = Spark("Glint", Glow(1, Color.White), Fill(Star(4, 1, 0.17f), Color.White));

    // A spark's shapes are painted once as masks, finer than a spark is ever seen, so that they are only drawn smaller.
    // Sparks fly by the dozen, and drawn from masks a whole burst takes a few draw calls, where it took two a spark.
    private const int SparkMaskWidth = 128;

    private static Sprite Light(string name, params Shape[] shapes) => Picture(name, 1, Adding(shapes));

    private static Sprite Spark(string name, params Shape[] shapes) =>
        new(name, new Vector2(2), Adding(shapes)) { MaskWidth = SparkMaskWidth };

    private static IEnumerable<Shape> Adding(Shape[] shapes) =>
        shapes.Select(shape => shape with { IsAdditive = true });
}
