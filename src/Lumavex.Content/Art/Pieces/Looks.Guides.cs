using Lumavex.Engine.Graphics;
using static Lumavex.Content.Figures;

namespace Lumavex.Content;

public static partial class Looks
{
    private static readonly Sprite Pointer = Picture("Pointer", 0.2f,
        Glow(0.3f, Hues.Player.Faded(0.45f)),
        Fill("M.15 0L-.09 .13L-.03 0L-.09-.13Z", Hues.Player.Paled(0.6f)));

    private static readonly Sprite Waypoint = Picture("Route dot", 0.1f,
        Glow(0.2f, Hues.Hint.Faded(0.4f)), Fill(Polygon(4, 0.07f), Hues.Hint));

    private static readonly Sprite Reticle = Picture("Release mark", 0.3f,
        Glow(0.45f, Hues.Hint.Faded(0.35f)),
        Ring(0.19f, 0.03f, Hues.Hint),
        Stroke(Around(4, at => Line(Polar(0.19f, at), Polar(0.3f, at))), 0.03f, Hues.Hint));

    private static readonly Sprite Footprint = Picture("Piece ghost", PieceRadius,
        Disc(PieceRadius, Hues.Hint.Faded(0.09f)),
        DashedRing(PieceRadius, 0.028f, Hues.Hint.Faded(0.8f), dashes: 16, filled: 0.5f));

    private static readonly Sprite FootprintHeading = Picture("Heading", PieceRadius,
        Stroke(Line(default, new Vector2(0.8f, 0)) + Chevron(new Vector2(0.8f, 0), 0, 0.16f), 0.028f,
            Hues.Hint.Faded(0.8f)));

    public static BodyLook Body(SceneObject on) => BodyLook.AddTo(on.AddChild("Look"));

    /// <summary>An arrowhead on the object's right axis, <paramref name="distance"/> from its origin.</summary>
    public static SceneObject AimPointer(SceneObject on, float distance = 1.15f)
    {
        var pointer = on.Show(Pointer, Depth.Preview + 1).Breathing(0.08f, period: 1.2f);
        pointer.Transform.LocalPosition2D = new Vector2(distance, 0);
        return pointer.SceneObject;
    }

    /// <summary>Styles the predicted path: dots that shrink and fade with distance.</summary>
    public static LineRenderer Preview(LineRenderer line)
    {
        (line.StartWidth, line.EndWidth, line.DotSpacing) = (0.095f, 0.065f, 0.23f);
        (line.StartColor, line.EndColor) = (Hues.Player.Paled(0.6f), Hues.Player.Faded(0.7f));
        line.SortingOrder = Depth.Preview;
        return line;
    }

    /// <summary>Styles the circle that a previewed catch leads on to: fainter dots, the path going on.</summary>
    public static LineRenderer OrbitPreview(LineRenderer line)
    {
        (line.StartWidth, line.EndWidth, line.DotSpacing) = (0.06f, 0.06f, 0.23f);
        line.StartColor = line.EndColor = Hues.Player.Faded(0.4f);
        line.SortingOrder = Depth.Preview - 1;
        return line;
    }

    /// <summary>Where a body is lost, which a window of another shape than the view's lets the player see.</summary>
    public static void FieldEdge(SceneObject on, Rect field)
    {
        var line = on.AddChild("Field edge").Add<LineRenderer>();
        (line.StartWidth, line.EndWidth, line.SortingOrder) = (0.04f, 0.04f, Depth.Track);
        line.StartColor = line.EndColor = Hues.Steel.Faded(0.3f);
        var (min, max) = (new Vector3(field.Min, 0), new Vector3(field.Max, 0));
        line.Points.AddRange([min, min with { X = max.X }, max, min with { Y = max.Y }, min]);
    }

    /// <summary>A point of the hinted route. Like the other hint marks, it pops up whenever it is activated.</summary>
    public static SceneObject RouteDot(SceneObject on) => HintMark(on, Waypoint);

    /// <summary>Where to let go of an orbit.</summary>
    public static SceneObject ReleaseMark(SceneObject on) => HintMark(on, Reticle);

    /// <summary>Where a moving piece should be at the launch.</summary>
    /// <param name="showsHeading">Adds an arrow along the object's right axis, as a cannon needs.</param>
    public static SceneObject PieceGhost(SceneObject on, bool showsHeading = false)
    {
        // Over the piece, which would hide it just when the two line up.
        var mark = HintMark(on, Footprint, Depth.Piece + 1);
        if (showsHeading)
            mark.Show(FootprintHeading, Depth.Piece + 1);
        return mark;
    }

    private static SceneObject HintMark(SceneObject on, Sprite sprite, int depth = Depth.Hint) =>
        on.Show(sprite, depth).SceneObject.Add<PopIn>().SceneObject;
}
