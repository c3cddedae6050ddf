using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

// Scenery is drawn thin and dim, since the body flies straight through it.
public static partial class Looks
{
    private const float TrackDotSpacing = 0.16f;

    private static readonly Color TrackColor = Hues.Steel.Faded(0.55f);

    private static readonly Sprite Cog = Picture("Hub", 0.2f,
        Stroke(Around(8, at => Line(Polar(0.12f, at), Polar(0.165f, at))), 0.055f, Color.Hex(0x5A6B94)),
        Disc(0.13f, Hues.DarkSteel),
        Ring(0.125f, 0.03f, Hues.Steel),
        Disc(0.045f, Hues.Steel));

    /// <summary>The pivot; put it on the object that turns.</summary>
    public static void Hub(SceneObject on) => on.Show(Cog, Depth.Arm + 1);

    /// <summary>
    /// A strut from the turning object's origin to the piece that it carries at <paramref name="to"/>.
    /// </summary>
    public static void Arm(SceneObject on, Vector2 to)
    {
        var length = to.Length() - PieceRadius;
        if (length <= 0)
            return;
        var middle = new Vector2(length / 2, 0);
        var strut = Picture("Arm", length,
            Bar(middle, new Vector2(length, 0.085f), Hues.Steel.Faded(0.16f)),
            Bar(middle, new Vector2(length, 0.02f), Hues.Steel.Faded(0.6f)),
            Disc(0.06f, Hues.Steel.Faded(0.8f), new Vector2(length, 0)));
        on.Show(strut, Depth.Arm).Transform.LocalAngle = Angles.OfDirection(to);
    }

    /// <summary>The circle that a carried piece travels; put it on an object at the pivot that does not turn.</summary>
    public static void Track(SceneObject on, float radius) =>
        on.Show(Picture("Track", radius, TrackDots(radius, 0, 360)), Depth.Track);

    /// <summary>The arc that a swung piece travels, between two angles in degrees, with a stop at each end.</summary>
    public static void Track(SceneObject on, float radius, float from, float to)
    {
        on.Show(Picture("Track", radius, [.. TrackDots(radius, from, to), StopAt(from), StopAt(to)]), Depth.Track);

        Shape StopAt(float angle) =>
            Stroke(Line(Polar(radius - 0.1f, angle), Polar(radius + 0.1f, angle)), 0.035f, TrackColor);
    }

    private static IEnumerable<Shape> TrackDots(float radius, float from, float to)
    {
        var count = (int)MathF.Ceiling(float.DegreesToRadians(Math.Abs(to - from)) * radius / TrackDotSpacing);
        return Enumerable.Range(0, count)
            .Select(i => Disc(0.018f, TrackColor, Polar(radius, float.Lerp(from, to, (i + 0.5f) / count))));
    }
}
