/*
 * Lays out a row in two bands: icon, caption and readout on top, and below them a lane that
 * carries the slider. The slider is given the fill and handle built here, its ValueChanged event
 * rewrites the readout, and a Motion sets the handle's glow from the pointer's state in every
 * frame.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Widgets;

/// <summary>Builds sliders.</summary>
public static class Sliders
{
    /// <summary>
    /// The lane starts 40 down and is 44 high, which adds up to 84.
    /// </summary>
    public const float RowHeight = 84;

    private const float Knob = 28;

    /// <summary>Fills a row with a captioned slider whose value stands beside the caption as a percentage.</summary>
    public static Slider AddSlider(this UiRect row, Sprite icon, string caption, float min, float max)
    {
        var readout = row.AddBox("Value", Anchor.TopRight, default, new Vector2(120, 36))
            .AddText(Percent(min), TextSize.Body, Ink.Accent, isBold: true, Anchor.Right);
        row.AddIcon(icon, Ink.Muted, 26, Anchor.TopLeft, new Vector2(0, -5));
        row.AddBox("Caption", Anchor.TopLeft, new Vector2(38, 0), new Vector2(260, 36))
            .AddText(caption, TextSize.Body, Ink.Text, alignment: Anchor.Left);

        var lane = row.AddRow("Slider", 40, 44, Knob / 2);
        // The track, fill and handle let the pointer through, so this invisible image, 42 wider
        // than the lane, is there to catch it.
        var reach = lane.AddChild("Reach").Stretch();
        reach.ExtraSize = new Vector2(Knob * 1.5f, 0);
        reach.Add(new Image { Color = Color.Clear });
        var track = lane.AddRow("Track", 18, 8);
        track.AddFill(Ink.Border, 4);
        var fill = track.AddChild("Fill").Stretch().AddFill(Ink.Accent, 4).Rect;
        var handle = lane.AddBox("Handle", Anchor.Centre, default, new Vector2(Knob));
        var glow = handle.AddIcon(Icons.Glow, Ink.Accent, Knob * 2.6f);
        handle.AddChild("Knob").Stretch().AddFill(Ink.Text, Knob / 2);

        var slider = lane.Add(new Slider { Min = min, Max = max, Fill = fill, Handle = handle });
        slider.ValueChanged.AddListener(value => readout.Text = Percent(value));
        lane.Add(new Motion(
            _ => glow.Color = Ink.Accent.WithAlpha(slider.IsPressed ? 1 : slider.IsHovered ? 0.7f : 0.3f)));
        return slider;
    }

    /// <summary>
    /// Halves go to the even number: 0.125 gives 12%.
    /// </summary>
    private static string Percent(float value) => $"{MathF.Round(value * 100)}%";
}
