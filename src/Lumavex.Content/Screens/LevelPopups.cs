/*
 * Builds the popups that a level can offer and hands their panels and buttons to one
 * MainUIContent, which is returned. Three of them go through AddTip, which opens each on its own
 * game event and plays a sound if stamina rose while it was open. The hint popup has no event
 * here; its panel goes to the MainUIContent together with the button passed in by the caller.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Audio;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The four offers of a level: a hint, the daily gift, more stamina and more hearts.</summary>
internal static class LevelPopups
{
    public static MainUIContent AddTo(UiRect stage, Button hintButton)
    {
        // Made directly and not by AddTip, since a hint brings no stamina whose rise could be
        // heard.
        var hint = new Popup(stage, "Hint popup", Icons.Hint, Ink.Gold, "需要提示吗？");
        hint.AddMessage("观看一段视频，标出本关的飞行路线", lines: 1);

        var gift = stage.AddTip("Gift popup", GameEvents.ShowStamina5Tips, Icons.Gift, Ink.Gold, "今日补给");
        gift.AddMessage("体力不多了，这份补给免费送给你", lines: 1);
        gift.AddPrizes((Icons.Stamina, Ink.Accent, Reward.Stamina));

        var stamina = stage.AddTip("Stamina popup", GameEvents.ShowStamina0Tips, Icons.Stamina, Ink.Accent, "体力用完了");
        stamina.AddMessage($"每次发射消耗 1 点体力\n观看视频立即补充，或明天再来领取 {LifeData.DailyStamina} 点");
        stamina.AddPrizes((Icons.Stamina, Ink.Accent, Reward.Stamina));

        var hearts = stage.AddTip("Hearts popup", GameEvents.ShowLife0Tips, Icons.Heart, Ink.Heart, "生命用完了");
        hearts.AddMessage("观看一段视频，就能留在本关继续挑战", lines: 1);
        // The amounts come from Reward, so the pills follow if those values change.
        hearts.AddPrizes(
            (Icons.Heart, Ink.Heart, Reward.ReviveHearts), (Icons.Stamina, Ink.Accent, Reward.ReviveStamina));

        var content = stage.Add(new MainUIContent
        {
            hintBtn = hintButton,
            hintUI = hint.Panel,
            hintYesBtn = hint.AddVideoButton("Accept", "观看视频"),
            hintNoBtn = hint.AddButton("Decline", ButtonStyle.Quiet, Icons.Close, "我再想想"),
            stamina5UI = gift.Panel,
            stamina5UIYesBtn = gift.AddButton("Accept", ButtonStyle.Primary, Icons.Gift, "免费领取"),
            stamina5UINoBtn = gift.AddButton("Decline", ButtonStyle.Quiet, Icons.Close, "不用了"),
            stamina0UI = stamina.Panel,
            stamina0UIYesBtn = stamina.AddVideoButton("Accept", "观看视频"),
            stamina0UINoBtn = stamina.AddButton("Decline", ButtonStyle.Quiet, Icons.Home, "返回主页"),
            life0UI = hearts.Panel,
            life0UIYesBtn = hearts.AddVideoButton("Accept", "观看视频"),
            life0UINoBtn = hearts.AddButton("Decline", ButtonStyle.Quiet, Icons.Restart, "重新开始"),
        });
        // A third way out that MainUIContent is not told about: it only leads to the menu.
        hearts.AddButton("Home", ButtonStyle.Quiet, Icons.Home, "返回主页").LeadsTo(GameScenes.Menu);
        // This button has been handed over above as the refusal, and the way to the menu is added
        // to it here.
        content.stamina0UINoBtn.AddWayTo(GameScenes.Menu);
        return content;
    }

    private static Popup AddTip(
        this UiRect stage, string name, string eventName, Sprite icon, Color color, string title)
    {
        var popup = new Popup(stage, name, icon, color, title);
        // The event is the only thing wired here to open the popup, so the name passed in has to
        // be the one that is raised.
        stage.Add(new WEventListener { EventName = eventName }).OnTrigger.Wire(popup.Panel.Show);

        // Every one of these offers gives stamina, so a rise tells that it was taken.
        var staminaBefore = 0;
        // Read anew at each showing, because the popup is kept and can open again with a different
        // amount.
        popup.Panel.Shown.AddListener(() => staminaBefore = LifeManager.instance.Stamina);
        popup.Panel.Hidden.AddListener(() =>
        {
            // Stamina has to be credited before the panel reports itself hidden, or the sound is
            // missed. A refusal leaves the amount as it was and stays silent.
            if (LifeManager.instance.Stamina > staminaBefore)
                Sound.Play(Sounds.Reward);
        });
        return popup;
    }

    private static void AddPrizes(this Popup popup, params (Sprite Icon, Color Color, int Amount)[] prizes)
    {
        var row = popup.AddRow("Prizes", 60, gap: 4);
        foreach (var (index, (icon, color, amount)) in prizes.Index())
        {
            // Spreads the pills evenly about the centre: one sits at 0, two at −74 and 74.
            // Dividing by 2f keeps the half step, which whole numbers would drop. With pills 132
            // wide, a pitch of 148 leaves 16 between them.
            var offset = new Vector2((index - (prizes.Length - 1) / 2f) * 148, 4);
            var pill = row.AddBox("Prize", Anchor.Centre, offset, new Vector2(132, 52));
            // Half the pill's height of 52, which makes its ends fully round.
            pill.AddFill(Ink.Well, 26);
            Caption.AddTo(pill, icon, $"+{amount}", color, Ink.Text);
        }
    }
}
