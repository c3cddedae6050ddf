/*
 * Draws each pictogram from vector outlines when the class is initialised, and hands out that same
 * sprite from then on. Coordinates run from -12 to 12 about the middle of the box, with y pointing
 * up. Fill, Stroke, Line and Rounded turn outlines into white shapes, and Icon gathers them under
 * a name. Strokes reach half their width beyond the path, so paths have to stop short of the box's
 * edge.
 */
using Lumavex.Engine.Graphics;

namespace Lumavex.Content.Widgets;

/// <summary>White pictograms in a box of 24, to be tinted by the image that shows them.</summary>
public static class Icons
{
    /// <summary>
    /// The corners average to x = -0.5, so the triangle looks centred although it spans -5 to 8.5.
    /// </summary>
    public static Sprite Play { get; } = Icon("Play", Rounded("M-5 8 L8.5 0 L-5 -8 Z"));

    public static Sprite Next { get; } = Icon("Next", [Line("M-8 0 H8 M1.5 7 L8.5 0 L1.5 -7", 2.8f)]);

    /// <summary>
    /// The path of Next with each x negated, at the default width instead of 2.8.
    /// </summary>
    public static Sprite Back { get; } = Icon("Back", [Line("M8 0 H-8 M-1.5 7 L-8.5 0 L-1.5 -7")]);

    public static Sprite Close { get; } = Icon("Close", [Line("M-6 6 L6 -6 M6 6 L-6 -6")]);

    public static Sprite Check { get; } = Icon("Check", [Line("M-8 0 L-2.5 -5.5 L8 6", 3)]);

    public static Sprite Home { get; } = Icon("Home", [Line("M-8.5 2 L0 9.5 L8.5 2 V-8.5 H3 V-2 H-3 V-8.5 H-8.5 Z")]);

    /// <summary>
    /// Both ends of the arc lie about 8.5 from the origin, which keeps the circle centred; the
    /// corner at -8.8, 3.2 is the arrow's tip.
    /// </summary>
    public static Sprite Restart { get; } = Icon("Restart",
        [Line("M-8.3 -2 A8.5 8.5 0 1 1 -6 6 L-8.8 3.2 M-8.8 8.8 V3.2 H-3.2")]);

    public static Sprite Hint { get; } = Icon("Hint",
        [Line("M-3.2 -5 C-3.2 -2 -6.5 -0.5 -6.5 3.7 A6.5 6.5 0 0 0 6.5 3.7 C6.5 -0.5 3.2 -2 3.2 -5 Z"
            + " M-2.5 -9.3 H2.5")]);

    /// <summary>
    /// Pairs each x with each y for four squares. Their strokes end 0.7 from the axes, which leaves
    /// gaps of 1.4.
    /// </summary>
    public static Sprite Levels { get; } = Icon("Levels",
        from x in new[] { -5.3f, 5.3f }
        from y in new[] { -5.3f, 5.3f }
        select Stroke(new Outline.Box(new Vector2(7), 1.8f, new Vector2(x, y))));

    /// <summary>
    /// The second loop mirrors the first, so its x values change sign and its arc's sweep flag
    /// turns from 0 to 1.
    /// </summary>
    public static Sprite Endless { get; } = Icon("Endless",
        [Line("M0 0 C2 3 3.6 4.8 6 4.8 A4.8 4.8 0 0 0 6 -4.8 C3.6 -4.8 2 -3 0 0"
            + " C-2 3 -3.6 4.8 -6 4.8 A4.8 4.8 0 0 1 -6 -4.8 C-3.6 -4.8 -2 -3 0 0 Z")]);

    /// <summary>
    /// The bars break off where the knobs sit: the upper one from 0 to 6.5, around a circle that
    /// spans 0.2 to 6.4.
    /// </summary>
    public static Sprite Settings { get; } = Icon("Settings",
    [
        Line("M-9.5 5.5 H0 M6.5 5.5 H9.5 M-9.5 -5.5 H-6.5 M0 -5.5 H9.5"),
        Stroke(new Outline.Circle(3.1f, new Vector2(3.3f, 5.5f))),
        Stroke(new Outline.Circle(3.1f, new Vector2(-3.3f, -5.5f))),
    ]);

    /// <summary>
    /// The body is 12 high about y = -4, so its top is at 2, just where the shackle's legs end;
    /// move both together.
    /// </summary>
    public static Sprite Lock { get; } = Icon("Lock",
    [
        Line("M-4.5 2 V5 A4.5 4.5 0 0 0 4.5 5 V2"),
        Fill(new Outline.Box(new Vector2(16, 12), 2.6f, new Vector2(0, -4))),
    ]);

    public static Sprite Heart { get; } = Icon("Heart",
        Rounded("M0 -8.5 C-5 -4.5 -9.5 -1 -9.5 3.4 C-9.5 9 -2.5 10.2 0 5.2"
            + " C2.5 10.2 9.5 9 9.5 3.4 C9.5 -1 5 -4.5 0 -8.5 Z"));

    public static Sprite Stamina { get; } = Icon("Stamina", Rounded("M2 10 L-7 -1.5 H-0.8 L-2 -10 L7 1.5 H0.8 Z"));

    /// <summary>
    /// With half the stroke added the frame reaches 11.6 to each side, almost the whole box.
    /// </summary>
    public static Sprite Video { get; } = Icon("Video",
        [Stroke(new Outline.Box(new Vector2(21, 16), 4)), .. Rounded("M-2 3 L3 0 L-2 -3 Z")]);

    public static Sprite Gift { get; } = Icon("Gift",
        [Line("M-9 4 H9 V-0.5 H-9 Z M-7.3 -0.5 V-9.5 H7.3 V-0.5 M0 4 V-9.5"
            + " M0 4 C-1 11 -7 10.5 -6 6.5 Q-5 4 0 4 C1 11 7 10.5 6 6.5 Q5 4 0 4", 1.9f)]);

    public static Sprite Clock { get; } = Icon("Clock", [Stroke(new Outline.Circle(9.5f)), Line("M0 5 V0 L3.8 -2.4")]);

    public static Sprite Volume { get; } = Icon("Volume",
        [.. Rounded("M-9.5 2.6 H-6 L-1 7 V-7 L-6 -2.6 H-9.5 Z"), Line("M3.6 3.4 Q6 0 3.6 -3.4 M7 7 Q12.4 0 7 -7")]);

    public static Sprite Aim { get; } = Icon("Aim",
    [
        Stroke(new Outline.Circle(7.5f)),
        Line("M0 10.5 V5 M0 -10.5 V-5 M10.5 0 H5 M-10.5 0 H-5"),
        Fill(new Outline.Circle(1.5f)),
    ]);

    public static Sprite Launch { get; } = Icon("Launch",
    [
        .. Rounded("M9 9 C3 9 -1.5 5.5 -4 -0.5 L0.5 -4 C5.5 -1.5 9 3 9 9 Z"),
        Line("M-2.5 4 H-6 L-9 0.5 L-4 0 M4 -2.5 V-6 L0.5 -9 L0 -4 M-5.5 -5.5 L-9 -9", 2),
    ]);

    public static Sprite Release { get; } = Icon("Release",
    [
        Line("M-4 6 A7.5 7.5 0 1 1 4.8 -1.5 M-4 6 L9 9 M5.6 11 L9.3 9.1 L6.8 5.6"),
        Fill(new Outline.Circle(2.8f, new Vector2(-2.6f, -1.5f))),
    ]);

    public static Sprite Share { get; } = Icon("Share", [Line("M0 -2 V9.5 M-4.5 5 L0 9.5 L4.5 5 M-8 0 V-8.5 H8 V0")]);

    public static Sprite Link { get; } = Icon("Link", [Line("M-2 8 H-8 V-8 H8 V-2 M0 0 L9 9 M3 9 H9 V3")]);

    /// <summary>
    /// The last piece is a line only 0.1 long that serves as the dot, so its size comes from the
    /// stroke's width.
    /// </summary>
    public static Sprite Warning { get; } = Icon("Warning", [Line("M0 10 L10.5 -8 H-10.5 Z M0 3 V-1.5 M0 -4.8 V-4.9")]);

    /// <summary>
    /// Filled without Rounded, as the tips already touch the box's edge and are meant to stay
    /// sharp.
    /// </summary>
    public static Sprite Star { get; } = Icon("Star",
        [Fill(new Outline.Path("M0 12 Q1.6 1.6 12 0 Q1.6 -1.6 0 -12 Q-1.6 -1.6 -12 0 Q-1.6 1.6 0 12 Z"))]);

    /// <summary>A soft spot of light.</summary>
    public static Sprite Glow { get; } = Icon("Glow",
    [
        new Shape(new Outline.Circle(12), new Brush.Radial(
            default, 12, (0, Color.White), (0.35f, Color.White.WithAlpha(0.42f)), (0.7f, Color.White.WithAlpha(0.09f)),
            (1, Color.White.WithAlpha(0)))),
    ]);

    /// <summary>
    /// AddIcon and AddIconButton also name the box they create after the sprite.
    /// </summary>
    private static Sprite Icon(string name, IEnumerable<Shape> shapes) => new(name, new Vector2(24), shapes);

    private static Shape Fill(Outline outline) => new(outline, Color.White);

    /// <summary>
    /// Copies the filled shape and sets a width, which is what makes it an outline.
    /// </summary>
    private static Shape Stroke(Outline outline, float width = 2.2f) => Fill(outline) with { StrokeWidth = width };

    private static Shape Line(string path, float width = 2.2f) => Stroke(new Outline.Path(path), width);

    // Stroking a filled outline rounds its corners.
    private static Shape[] Rounded(string path) => [Fill(new Outline.Path(path)), Line(path, 1.8f)];
}
