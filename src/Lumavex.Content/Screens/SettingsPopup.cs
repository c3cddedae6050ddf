/*
 * Builds the settings popup and returns its panel, which the caller shows. The sliders are handed
 * to SettingGroup through the scene objects of their rows, while sharing and the community link
 * appear only where the platform or the edition provides for them.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The volume and the aim's sensitivity, with the ways to the game's community that this build has.</summary>
internal static class SettingsPopup
{
    public static AnimatedPanel AddTo(UiRect stage)
    {
        var popup = new Popup(stage, "Settings popup", Icons.Settings, Ink.Accent, "设置");
        var audio = popup.AddRow("Volume", Sliders.RowHeight);
        var volume = audio.AddSlider(Icons.Volume, "音量", 0, 1);
        var sensitivity = popup.AddRow("Sensitivity", Sliders.RowHeight + Spacing.Gap, Spacing.Tight);
        // The range starts at 0.1, not 0, so the slider cannot switch aiming off altogether.
        sensitivity.AddSlider(Icons.Aim, "瞄准灵敏度", 0.1f, 2);
        popup.Card.Add(
            new SettingGroup { AudioSlider = audio.SceneObject, SensitivitySlider = sensitivity.SceneObject });
        // Attached to the volume slider's own object, so that adjusting the sensitivity plays no
        // sample.
        volume.SceneObject.Add<VolumeSample>();

        if (Application.Platform == Platform.Android)
        {
            popup.AddButton("Share", ButtonStyle.Glass, Icons.Share, "分享游戏")
                .Clicked.Wire(popup.Card.Add(new ShareManager()).ShowShare);
        }
        // The pattern rejects both null and an empty address, so an edition without a community
        // gets no button.
        if (Edition.Load().CommunityUrl is { Length: > 0 } url)
        {
            popup.AddButton("Community", ButtonStyle.Glass, Icons.Link, "玩家社区")
                .Clicked.Wire(popup.Card.Add(new URLOpener { discordURL = url }).OpenLink);
        }
        popup.AddCloseButton("Done", "完成");
        popup.Mask.Clicked.Wire(popup.Panel.Hide);
        return popup.Panel;
    }

    /// <summary>Lets the player hear the volume just chosen.</summary>
    private sealed class VolumeSample : Component, IPressListener
    {
        /// <summary>
        /// Plays on release rather than on change, so a long drag gives one sound, not a stream of
        /// them.
        /// </summary>
        void IPressListener.PointerReleased(Pointer pointer) => Sound.Play(Sounds.Capture);
    }
}
