/*
 * Draws the name as stroked paths in one still picture, and lays a pulsing star over it as
 * separate icons, since only the star moves.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Screens;

/// <summary>The game's name in its own letters, under the dotted path of a flight.</summary>
internal static class Wordmark
{
    /// <summary>
    /// Y grows upwards, from -46 at the foot of the letters to 14 at their head: the first stroke
    /// drops from 14 to -46 and then runs right, making an L.
    /// </summary>
    private static readonly Outline Letters = new Outline.Path(
        "M-222 14 V-46 H-184"
        + " M-166 14 V-24 A22 22 0 0 1 -122 -24 V14"
        + " M-95 -46 V14 L-67 -26 L-39 14 V-46"
        + " M-18 -46 L11 14 L40 -46"
        + " M41 14 L69 -46 L97 14"
        + " M118 14 H156 M118 -16 H148 M118 -46 H156"
        + " M177 14 L222 -46 M222 14 L177 -46");

    /// <summary>
    /// Shapes are listed from back to front. The five faint strokes, 12 to 28 wide, add up where
    /// they overlap, so the glow is strongest near the letters and thins outwards.
    /// </summary>
    private static readonly Sprite Picture = new("Wordmark", new Vector2(460, 150),
    [
        .. Enumerable.Range(1, 5).Select(
            ring => new Shape(Letters, Ink.Accent.WithAlpha(0.028f)) { StrokeWidth = 8 + 4 * ring, IsAdditive = true }),
        new Shape(Letters, new Brush.Linear(new(0, 18), new(0, -50), (0.25f, Color.White), (1, Ink.Accent)))
        {
            StrokeWidth = 8.5f,
        },
        new Shape(new Outline.Circle(5.5f, new Vector2(11, -36)), Ink.Gold),
        new Shape(
            new Outline.Path("M-222 36 C-110 74 80 78 196 47"),
            new Brush.Linear(
                new(-222, 0), new(196, 0), (0, Ink.Accent.WithAlpha(0.1f)), (0.6f, Ink.Accent), (1, Ink.Gold)))
        {
            StrokeWidth = 3.6f,
            Dash = (0.01f, 13),
        },
    ]);

    public static UiRect AddWordmark(this UiRect parent, Vector2 anchor, Vector2 offset)
    {
        var mark = parent.AddBox("Wordmark", anchor, offset, Picture.Size);
        mark.Add(new Image { Sprite = Picture, BlocksPointer = false });

        // Sits just past the end of the dotted path at (196, 47). The box has no size, so both
        // icons centre on its point and scale about it.
        var star = mark.AddBox("Star", Anchor.Centre, new Vector2(216, 41), default);
        star.AddIcon(Icons.Glow, Ink.Gold.WithAlpha(0.55f), 76);
        star.AddIcon(Icons.Star, Ink.Gold, 32);
        star.Add(new Motion(age => star.LocalScale = new Vector3(1 + 0.14f * MathF.Sin(age * 2.2f))) { IsStepped = true });
        return mark;
    }
}
