using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>
/// Square tiles of stars. All are smaller than the dots of the preview, and no two tiles repeat in step.
/// </summary>
internal static class Starfield
{
    private static readonly Color[] Tints =
        [Color.White, Color.Hex(0xA8C4FF), Color.Hex(0xFFDDB8), Color.Hex(0xD6E4FF)];

    public static readonly Sprite Far = Scatter("Far stars", side: 13, count: 230, (at, light) =>
        [Disc(0.007f + 0.006f * light.A, light.Faded(0.55f), at)]);

    public static readonly Sprite Middle = Scatter("Middle stars", side: 19, count: 110, (at, light) =>
        [Disc(0.009f + 0.009f * light.A, light.Faded(0.85f), at)]);

    public static readonly Sprite Near = Scatter("Near stars", side: 23, count: 30, (at, light) =>
    [
        Glow(0.2f * light.A, light.Faded(0.4f), at),
        Bar(at, new Vector2(0.24f * light.A, 0.009f), light.Faded(0.4f)),
        Bar(at, new Vector2(0.009f, 0.24f * light.A), light.Faded(0.4f)),
        Disc(0.02f * light.A, light, at),
    ]);

    /// <param name="star">Draws one from its place and its light, whose alpha is its strength.</param>
    private static Sprite Scatter(string name, float side, int count, Func<Vector2, Color, Shape[]> star)
    {
        // Short of the edge, since a tile that is out of sight is not drawn even where a glow would reach in.
        var spread = side - 0.4f;
        var random = new Random(count);
        return Picture(name, side / 2, Enumerable.Range(0, count).SelectMany(i => star(
            new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * spread,
            Tints[i % Tints.Length].Faded(float.Lerp(0.45f, 1, random.NextSingle())))));
    }
}
