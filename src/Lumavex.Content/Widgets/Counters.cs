/*
 * Builds each pill as a box whose label is handed to a StaminaUI or HeartUI through `tmp`.
 * AddCounter knows nothing of those components: its Motion compares the label's text with the last
 * one seen in every frame, so whoever writes the text sets off the jump. The caller must size the
 * pill first, as its parts are measured from that size.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Widgets;

/// <summary>Builds the pills that show stamina and hearts.</summary>
public static class Counters
{
    public static Vector2 Size => new(100, 44);

    public static StaminaUI AddStamina(this UiRect parent, Vector2 anchor, Vector2 offset)
    {
        var pill = parent.AddBox("Stamina", anchor, offset, Size);
        return pill.Add(new StaminaUI { tmp = pill.AddCounter(Icons.Stamina, Ink.Accent) });
    }

    public static HeartUI AddHearts(this UiRect parent, Vector2 anchor, Vector2 offset)
    {
        var pill = parent.AddBox("Hearts", anchor, offset, Size);
        return pill.Add(new HeartUI { tmp = pill.AddCounter(Icons.Heart, Ink.Heart) });
    }

    /// <summary>Makes the rectangle a pill with a number, and an icon that jumps when the number changes.</summary>
    public static Label AddCounter(this UiRect pill, Sprite icon, Color color)
    {
        var back = pill.AddFill(Ink.Well, pill.Size.Y / 2);
        back.BorderWidth = 1.5f;
        var symbol = pill.AddIcon(icon, color, 24, Anchor.Left, new Vector2(14, 0));
        // In a pill 100 wide the icon spans 14 to 38 and the number 38 to 92.
        var number = pill.AddBox("Number", Anchor.Right, new Vector2(-8, 0), pill.Size - new Vector2(46, 0))
            .AddText("", TextSize.Body, Ink.Text, isBold: true);

        var (shown, changedAt) = ("", float.NegativeInfinity);
        pill.Add(new Motion(age =>
        {
            // The first text to replace the empty one leaves `changedAt` alone, so filling the
            // counter is no jump; "5" turning to "4" is.
            if (number.Text != shown)
                (shown, changedAt) = (number.Text, shown == "" ? changedAt : age);
            var flash = 1 - Easing.Out((age - changedAt) / 0.7f);
            symbol.Rect.LocalScale = new Vector3(1 + 0.7f * flash);
            back.BorderColor = Color.Lerp(Ink.Border, color, flash);
            number.Color = shown == "0" ? Ink.Heart : Ink.Text;
        }));
        return number;
    }
}
