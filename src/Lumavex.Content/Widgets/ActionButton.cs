/*
 * Builds a button that follows the flight by polling: a Motion on the holder calls `state` in
 * every frame and sets icon, caption, colours and halo from the answer. Only Aiming and Orbiting
 * leave the button usable. No click is handled here, so the caller must listen to the button it
 * gets back.
 */
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Widgets;

/// <summary>The big round button in the bottom right corner: it launches, and in an orbit it releases.</summary>
public static class ActionButton
{
    /// <summary>The side of the corner that the button takes up.</summary>
    public const float Corner = Diameter + Inset;

    private const float Diameter = 112;
    private const float Inset = 20;

    /// <param name="state">Read in every frame.</param>
    public static Button AddActionButton(this UiRect stage, Func<FlightState> state)
    {
        var holder = stage.AddBox("Action", Anchor.BottomRight, new Vector2(-Inset, Inset), new Vector2(Diameter));
        var halo = holder.AddIcon(Icons.Glow, Color.Clear, Diameter * 2);
        var button = holder.AddChild("Launch").Stretch().AddButton(ButtonStyle.Primary, Diameter / 2);
        button.ActsOnPress = true;
        // Mutes both the hover and the press sound, which ButtonSkin would otherwise play for this
        // button.
        button.Require<ButtonSkin>().IsSilent = true;
        var icon = button.Face().AddIcon(Icons.Launch, Ink.OnGold, 42, offset: new Vector2(0, 16));
        var caption = button.Face().AddRow("Caption", 64, 32).AddText("", TextSize.Body, Ink.OnGold, isBold: true);

        holder.Add(new Motion(age =>
        {
            var isOrbiting = state() == FlightState.Orbiting;
            button.Interactable = isOrbiting || state() == FlightState.Aiming;
            (icon.Sprite, caption.Text) = isOrbiting ? (Icons.Release, "脱离") : (Icons.Launch, "发射");
            icon.Color = caption.Color = button.Interactable ? Ink.OnGold : Ink.Text;
            // In orbit the halo swings between 0.5 and 1, once in about 0.9 seconds (2π / 7);
            // while aiming it holds at 0.45.
            var pulse = isOrbiting ? 0.75f + 0.25f * MathF.Sin(age * 7) : 0.45f;
            halo.Color = Ink.DeepGold.WithAlpha(button.Interactable ? pulse : 0);
        }));
        return button;
    }
}
