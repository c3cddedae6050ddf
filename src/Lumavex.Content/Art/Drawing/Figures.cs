/*
 * Builds vector art in three layers that feed one another. Line, Polygon, Star, Arc, Chevron and
 * Around return path text, which can be joined with + into one path. Fill and Stroke turn such
 * text into a Shape, while Disc, Ring, Glow and Bar make theirs from an outline directly. Picture
 * then gathers shapes into a named Sprite. Nothing here keeps state, so the order of calls matters
 * only inside a picture's list of shapes.
 */
using System.Globalization;
using Lumavex.Engine.Graphics;

namespace Lumavex.Content;

/// <summary>The outlines and shapes that the playfield's sprites are composed of. Angles are in degrees.</summary>
internal static class Figures
{
    public static Shape Disc(float radius, Brush brush, Vector2 centre = default) =>
        new(new Outline.Circle(radius, centre), brush);

    public static Shape Ring(float radius, float width, Brush brush) =>
        Disc(radius, brush) with { StrokeWidth = width };

    /// <summary>A ring of a whole number of dashes, so that it shows no seam.</summary>
    public static Shape DashedRing(float radius, float width, Brush brush, int dashes, float filled)
    {
        // One dash and its gap share an equal slice of the circumference. With radius 0.18, 8
        // dashes and filled 0.4, the period is about 0.141, split into a dash of 0.057 and a gap
        // of 0.085. Zero dashes would divide by zero.
        var period = MathF.Tau * radius / dashes;
        return Ring(radius, width, brush) with { Dash = (period * filled, period * (1 - filled)) };
    }

    /// <summary>Light that is strongest at the centre and dies away towards <paramref name="radius"/>.</summary>
    public static Shape Glow(float radius, Color color, Vector2 centre = default)
    {
        // The stops fall faster than a straight line: half the strength is left at a quarter of
        // the radius, 18% at half, and nothing at the rim, so no edge shows.
        var falloff = new Brush.Radial(centre, radius,
            (0, color), (0.25f, color.Faded(0.5f)), (0.5f, color.Faded(0.18f)), (0.75f, color.Faded(0.045f)),
            (1, color.Faded(0)));
        return Disc(radius, falloff, centre) with { IsAdditive = true };
    }

    public static Shape Shaded(float radius) => Disc(radius, new Brush.Shaded());

    public static Shape Fill(string path, Brush brush) => new(new Outline.Path(path), brush);

    public static Shape Stroke(string path, float width, Brush brush) => Fill(path, brush) with { StrokeWidth = width };

    /// <summary>
    /// The corner radius is half the shorter side, which makes the ends round: a bar of 0.09 by
    /// 0.15 gets corners of 0.045.
    /// </summary>
    public static Shape Bar(Vector2 centre, Vector2 size, Brush brush) =>
        new(new Outline.Box(size, MathF.Min(size.X, size.Y) / 2, centre), brush);

    /// <summary>
    /// Multiplies the alpha that is already there, so two fades of 0.5 leave a quarter.
    /// </summary>
    public static Color Faded(this Color color, float share) => color.WithAlpha(color.A * share);

    /// <summary>
    /// Blends towards white of the same alpha, so paling never changes how transparent a colour is.
    /// </summary>
    public static Color Paled(this Color color, float share) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), share);

    public static Vector2 Polar(float radius, float angle) => Angles.ToDirection(angle) * radius;

    /// <summary>
    /// Leaves the path open; Polygon and Star add the Z that closes theirs.
    /// </summary>
    public static string Line(params IEnumerable<Vector2> points) => "M" + string.Join('L', points.Select(Pair));

    /// <summary>
    /// The first corner is at the top by default. Four corners with firstAt 45 lie at 45, 135, 225
    /// and 315 degrees, a square with level sides.
    /// </summary>
    public static string Polygon(int corners, float radius, float firstAt = 90) =>
        Line(Enumerable.Range(0, corners).Select(i => Polar(radius, firstAt + 360f * i / corners))) + "Z";

    /// <summary>
    /// Even steps take the outer radius and odd ones the inner, so 4 points make 8 corners, 45
    /// degrees apart.
    /// </summary>
    public static string Star(int points, float outer, float inner, float firstAt = 90) =>
        Line(Enumerable.Range(0, points * 2)
            .Select(i => Polar(i % 2 == 0 ? outer : inner, firstAt + 180f * i / points))) + "Z";

    /// <summary>Anticlockwise, and less than a whole turn.</summary>
    public static string Arc(float radius, float from, float to) =>
        $"M{Pair(Polar(radius, from))}A{Pair(new Vector2(radius))} 0 {(to - from > 180 ? 1 : 0)} 1 "
        + Pair(Polar(radius, to));

    /// <summary>An arrowhead with its tip at <paramref name="tip"/>.</summary>
    public static string Chevron(Vector2 tip, float heading, float size) =>
        Line(tip + Polar(size, heading + 135), tip, tip + Polar(size, heading - 135));

    /// <summary>One path for each of <paramref name="count"/> evenly spaced angles.</summary>
    public static string Around(int count, Func<float, string> pathAt) =>
        string.Concat(Enumerable.Range(0, count).Select(i => pathAt(360f * i / count)));

    /// <summary>
    /// The radius sets only the sprite's stated size and scales no shape, so shapes may reach
    /// beyond it, as the cannon's arrows do.
    /// </summary>
    public static Sprite Picture(string name, float radius, params IEnumerable<Shape> shapes) =>
        new(name, new Vector2(radius * 2), shapes);

    /// <summary>
    /// The invariant culture keeps the decimal sign a point. A comma would be read in path text as
    /// a break between two numbers.
    /// </summary>
    private static string Pair(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X:0.####} {point.Y:0.####}");
}
