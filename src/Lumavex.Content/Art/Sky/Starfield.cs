using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

/// <summary>Square tiles of stars. All are much smaller and dimmer than the dots of the preview.</summary>
internal static class Starfield
{
    private static readonly Color[] Tints = [Color.White, Color.Hex(0xB5CCFF), Color.Hex(0xFFE2C2), Color.Hex(0xD6E4FF)];

    public static readonly Sprite Far = Scatter("Far stars", side: 13, count: 170, radius: 0.012f, brightness: 0.5f);

    private static Sprite Scatter(string name, float side, int count, float radius, float brightness)
    {
        var random = new Random(count);
        return Picture(name, side / 2, Enumerable.Range(0, count).Select(i =>
        {
            var at = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * side;
            var strength = float.Lerp(0.5f, 1, random.NextSingle());
            return Disc(radius * (0.4f + 0.6f * strength), Tints[i % Tints.Length].Faded(brightness * strength), at);
        }));
    }
}
