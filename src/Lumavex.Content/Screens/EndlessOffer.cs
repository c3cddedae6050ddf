/*
 * Builds the popup for unlocking endless mode and hands its parts to an EndlessAdUI on the card,
 * which runs it from there. The caller gets the panel back and decides when to show it. Only the
 * layout and the reward sound are settled here.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The popup that says how endless mode is unlocked, and offers the next video toward it.</summary>
internal static class EndlessOffer
{
    public static AnimatedPanel AddTo(UiRect stage)
    {
        var popup = new Popup(stage, "Endless offer", Icons.Endless, Ink.Accent, "解锁无尽模式");
        popup.AddMessage("达成任意一项即可进入", lines: 1);

        var goals = popup.AddRow("Goals", 100, Spacing.Tight);
        goals.AddFill(Ink.Well, Spacing.ButtonCorner);
        var lines = goals.AddChild("Names").Stretch(Spacing.Gap);
        lines.ExtraSize -= new Vector2(Spacing.Gap, 0);
        // Names and counts are two labels over the same area, each of two lines in the same text
        // size, so that every count stands level with its goal. A line added to one needs its
        // partner in the other.
        lines.AddText("连续登录（中断后重新锁定）\n观看视频（永久解锁）", TextSize.Body, Ink.Text, alignment: Anchor.Left);
        // The doubled braces leave {0} and {1} in the text as places for the progress, while the
        // days and videos needed are filled in at once.
        var counts = lines.AddChild("Counts").Stretch().AddText(
            $"{{0}} / {EndlessBtnUI.DaysToUnlock} 天\n{{1}} / {EndlessBtnUI.VideosToUnlock} 次",
            TextSize.Body, Ink.Accent, isBold: true, Anchor.Right);

        var watch = popup.AddVideoButton("Watch", "观看视频");
        // Takes over the anchors, offset and size of the watch button, so the waiting time covers
        // exactly the same spot.
        var wait = popup.Card.AddChild("Cooldown");
        (wait.AnchorMin, wait.AnchorMax) = (watch.Rect.AnchorMin, watch.Rect.AnchorMax);
        (wait.Offset, wait.ExtraSize) = (watch.Rect.Offset, watch.Rect.ExtraSize);
        wait.AddFill(Ink.Well, Spacing.ButtonCorner);
        wait.AddBox("Caption", Anchor.Left, new Vector2(Spacing.Margin, 0), new Vector2(240, 40))
            .AddText("下一个视频还需等待", TextSize.Body, Ink.Muted, alignment: Anchor.Left);
        wait.AddIcon(Icons.Clock, Ink.Gold, 24, Anchor.Right, new Vector2(-108, 0));

        popup.Card.Add(new EndlessAdUI
        {
            NoBtn = popup.AddButton("Decline", ButtonStyle.Quiet, Icons.Close, "以后再说"),
            MaskBtn = popup.Mask,
            YesBtn = watch,
            Menu = popup.Panel,
            Tips = counts,
            AdsReady = wait.SceneObject,
            AdsTime = wait.AddBox("Time", Anchor.Right, new Vector2(-Spacing.Margin, 0), new Vector2(140, 40))
                .AddText("", TextSize.Button, Ink.Gold, isBold: true, Anchor.Right),
        });
        // The sound hangs on the event and not on the button, so a click alone does not play it.
        popup.Card.Add(new WEventListener { EventName = GameEvents.UpdateEndlessState })
            .OnTrigger.Wire(popup.Card.Add(new SoundManager()).Play, Sounds.Reward);
        return popup.Panel;
    }
}
