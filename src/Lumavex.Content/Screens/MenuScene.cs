/*
 * Builds the menu from the player's last level, which chooses the sky's chapter and the caption
 * and target of the first button. Build creates empty boxes for the title and the buttons and
 * fills them afterwards, while Arrange alone gives them and the home system their places. The
 * buttons and title live in stage units, but the system lives in the space behind, so Arrange
 * converts its position.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The main menu: title and buttons beside the home system, or above and below it in a tall window.</summary>
internal static class MenuScene
{
    private const float ColumnWidth = 460;
    /// <summary>
    /// The room at which the home system gets its full scale in the wide layout; with less, it
    /// shrinks in proportion.
    /// </summary>
    private const float SystemWidth = 724;
    private const float TallFrom = 1100;

    public static void Build()
    {
        var level = DataManager.GetLastLevel();
        Scenery.AddSky(Chapter.Of(level).Number);

        var stage = Elements.CreateStage("Menu");
        var title = stage.AddChild("Title");
        var column = stage.AddChild("Buttons");
        var system = Scenery.AddHomeSystem();
        // Arrange is passed as a callback because it depends on the stage's size. It must stay
        // repeatable: it only sets places and scales, and adds nothing.
        stage.Add(new Responsive(() => Arrange(stage, title, column, system)));

        title.AddWordmark(Anchor.Top, default).SlideIn(0.25f, new Vector2(0, 16));
        title.AddRow("Motto", 146, 32).SlideIn(0.35f, new Vector2(0, 10))
            .AddText("借  引  力   ·   抵  达  群  星", TextSize.Body, Ink.Muted);
        stage.AddStamina(Anchor.TopRight, new Vector2(-Spacing.Margin));
        stage.AddBox("Version", Anchor.BottomRight, new Vector2(-Spacing.Margin, Spacing.Gap), new Vector2(200, 28))
            .AddText($"v{Application.Version}", TextSize.Small, Ink.Faint, alignment: Anchor.Right);
        AddButtons(stage, column, level);
    }

    private static void AddButtons(UiRect stage, UiRect column, int level)
    {
        var passed = Enumerable.Range(1, PlayerData.LevelCount).Count(n => Campaign.StatusOf(n) == LevelStatus.Passed);
        // Level 1 reads as a new start, and any later level as a continuation, but both lead to
        // the same kind of target.
        Slot(0).AddEntry("Continue", ButtonStyle.Primary, Icons.Play, level == 1 ? "开始游戏" : "继续游戏", $"第 {level} 关")
            .LeadsToLevel(level).WithKeys(Key.Space, Key.Enter);
        Slot(1).AddEntry("Levels", ButtonStyle.Glass, Icons.Levels, "选择关卡", $"{passed} / {PlayerData.LevelCount}")
            .LeadsTo(GameScenes.LevelList);

        // Slot adds a new row at each call, so this one is kept: the two endless entries must
        // share it.
        var endless = Slot(2);
        // Both entries are stretched over the same slot, and the component holds the pair. The
        // locked one has no scene to lead to; its click opens the offer instead.
        var gate = endless.Add(new EndlessBtnUI
        {
            Unlock = endless.AddEntry("Endless", ButtonStyle.Glass, Icons.Endless, "无尽模式").LeadsTo(GameScenes.Endless),
            Lock = endless.AddEntry("Endless locked", ButtonStyle.Quiet, Icons.Lock, "无尽模式", "未解锁"),
        });
        gate.Lock.Clicked.Wire(EndlessOffer.AddTo(stage).Show);
        Slot(3).AddEntry("Settings", ButtonStyle.Glass, Icons.Settings, "设置")
            .Clicked.Wire(SettingsPopup.AddTo(stage).Show);

        // Tops run 0, 94, 172, 250: the first slot is 76 high, and the others follow at a pitch of
        // 78. The last leaves 64 of the 314 that Arrange gives the column. Each slot slides in
        // 0.06 later than the one before.
        UiRect Slot(int index) => column
            .AddRow("Slot", index == 0 ? 0 : 16 + index * 78, index == 0 ? 76 : Spacing.ButtonHeight, inset: 30)
            .SlideIn(0.35f + 0.06f * index, new Vector2(-28, 0));
    }

    private static Button AddEntry(
        this UiRect slot, string name, ButtonStyle style, Sprite icon, string caption, string detail = "")
    {
        var button = slot.AddChild(name).Stretch().AddButton(style);
        var face = button.Face();
        face.AddIcon(icon, style.Icon, 28, Anchor.Left, new Vector2(26, 0));
        face.AddBox("Caption", Anchor.Left, new Vector2(72, 0), new Vector2(200, 48))
            .AddText(caption, TextSize.Button, style.Text, isBold: true, Anchor.Left);
        face.AddBox("Detail", Anchor.Right, new Vector2(-26, 0), new Vector2(140, 48))
            .AddText(detail, TextSize.Body, style.Text.WithAlpha(0.66f), alignment: Anchor.Right);
        return button;
    }

    private static void Arrange(UiRect stage, UiRect title, UiRect column, Transform system)
    {
        var (titleSize, columnSize) = (new Vector2(ColumnWidth, 180), new Vector2(ColumnWidth, 314));
        if (stage.Size.Y >= TallFrom)
        {
            // At the threshold of 1100 the margin is 70, and every 4 units of extra height add 1
            // to it, so a height of 1500 gives 170.
            var margin = (stage.Size.Y - TallFrom) / 4 + 70;
            title.Place(Anchor.Top, new Vector2(0, -margin), titleSize);
            column.Place(Anchor.Bottom, new Vector2(0, margin), columnSize);
            system.Position2D = new Vector2(0, 67) / Scenery.StageUnitsPerUnit;
            system.LocalScale = new Vector3(0.66f);
            return;
        }

        // On a stage 1600 wide, this is 800 - 545 = 255, provided that Spacing.Margin is no
        // larger. On narrow stages the margin wins.
        var left = MathF.Max(Spacing.Margin, stage.Size.X / 2 - 545);
        title.Place(Anchor.Left, new Vector2(left, 185), titleSize);
        column.Place(Anchor.Left, new Vector2(left, -110), columnSize);
        // Continuing with 1600: 885 is left beside the column, capped to 724. The system's centre
        // is then 255 + 460 + 362 - 800 = 277; half the stage is subtracted because the system is
        // placed from the middle, not from the left edge.
        var room = MathF.Min(SystemWidth, stage.Size.X - left - ColumnWidth);
        var centre = new Vector2(left + ColumnWidth + room / 2 - stage.Size.X / 2, -10);
        system.Position2D = centre / Scenery.StageUnitsPerUnit;
        system.LocalScale = new Vector3(0.86f * room / SystemWidth);
    }
}
