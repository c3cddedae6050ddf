/*
 * Builds the level list: a sky, a heading and a board with one card for each chapter, each holding
 * a tile for each of its levels. Build makes the cards without placing them, and Arrange then sets
 * their places and scales the board to fit the window. The look of cards and tiles comes from
 * Campaign.StatusOf, read once while building, so a change of status shows only when the scene is
 * built again.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.Graphics;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>All the levels at a glance, one card to a chapter.</summary>
internal static class LevelListScene
{
    private const float Header = 100;
    private const float CardGap = 20;
    private const int TilesInRow = 5;

    private static readonly Vector2 CardSize = new(396, 280);
    private static readonly Vector2 TileSize = new(62, 76);

    public static void Build()
    {
        Scenery.AddSky(Chapter.Of(DataManager.GetLastLevel()).Number);
        var stage = Elements.CreateStage("Level list");
        stage.AddIconButton(Icons.Back, Anchor.TopLeft, new Vector2(Spacing.Margin, -Spacing.Margin))
            .LeadsTo(GameScenes.Menu);
        stage.AddRow("Heading", Spacing.Margin, Spacing.IconButton, inset: 96)
            .AddText("选择关卡", TextSize.Heading, Ink.Text, isBold: true, Anchor.Left);
        stage.AddStamina(Anchor.TopRight, new Vector2(-Spacing.Margin, -Spacing.Margin - 4));

        var board = stage.AddChild("Chapters");
        var slots = Chapter.All.Select(chapter => AddCard(board, chapter)).ToArray();
        // Arrange gets the finished slots and only moves and scales them, so a resized window
        // needs no new cards.
        stage.Add(new Responsive(() => Arrange(stage, board, slots)));
    }

    private static UiRect AddCard(UiRect board, Chapter chapter)
    {
        var slot = board.AddChild(chapter.Name);
        // The card slides inside its slot, while Arrange places the slot, so the two do not fight
        // over one position. Each chapter adds 0.04, which lets the cards follow one another.
        var card = slot.AddChild("Card").Stretch().SlideIn(0.2f + 0.04f * chapter.Number, new Vector2(0, -18));
        var levels = Enumerable.Range(chapter.FirstLevel, Chapter.Length).ToArray();
        var passed = levels.Count(level => Campaign.StatusOf(level) == LevelStatus.Passed);
        // The first level decides for the whole card: a chapter counts as open as soon as that one
        // is no longer locked.
        var isOpen = Campaign.StatusOf(chapter.FirstLevel) != LevelStatus.Locked;

        var glass = card.AddGlass(cornerRadius: 20);
        if (isOpen)
            glass.BorderColor = chapter.Color.WithAlpha(0.5f);
        else
            (glass.Color, glass.BottomColor) = (Ink.GlassTop.WithAlpha(0.5f), Ink.GlassBottom.WithAlpha(0.6f));

        var (tint, nameColor, countColor) =
            isOpen ? (chapter.Color, Ink.Text, Ink.Muted) : (chapter.Color.WithAlpha(0.6f), Ink.Muted, Ink.Faint);
        card.AddRow("Ordinal", 14, 26, Spacing.Margin)
            .AddText(chapter.Ordinal, TextSize.Small, tint, alignment: Anchor.Left);
        var heading = card.AddRow("Name", 38, 38, Spacing.Margin);
        heading.AddText(chapter.Name, TextSize.Button, nameColor, isBold: true, Anchor.Left);
        heading.AddText($"{passed} / {Chapter.Length}", TextSize.Small, countColor, alignment: Anchor.Right);

        // Across, the width left after both margins and one tile is shared among the four steps
        // between five tiles, so the last tile ends at the right margin. Down, a step is 76 + 10 =
        // 86, negative because y points up.
        var pitch = new Vector2((CardSize.X - 2 * Spacing.Margin - TileSize.X) / (TilesInRow - 1), -TileSize.Y - 10);
        foreach (var (index, level) in levels.Index())
        {
            // The vectors multiply part by part. Index 7 gives 7 % 5 = 2 and 7 / 5 = 1, the third
            // tile of the second row.
            var offset = new Vector2(Spacing.Margin, -94) + pitch * new Vector2(index % TilesInRow, index / TilesInRow);
            AddTile(card.AddBox(GameHelper.GetSceneName(level), Anchor.TopLeft, offset, TileSize), level, tint);
        }
        return slot;
    }

    private static void AddTile(UiRect tile, int level, Color tint)
    {
        const float corner = 12;
        var status = Campaign.StatusOf(level);
        // A locked tile is a plain fill without a button, so there is nothing to click.
        if (status == LevelStatus.Locked)
        {
            tile.AddFill(Ink.Well, corner);
            AddTileContent(tile, level, Ink.Faint, Icons.Lock, Ink.Faint);
            return;
        }

        // Whatever is neither locked nor current is drawn as passed, with a check and a touch of
        // the chapter's colour.
        var (style, icon) = status == LevelStatus.Current
            ? (ButtonStyle.Primary, Icons.Play)
            : (ButtonStyle.Glass with { Top = Color.Lerp(Ink.GlassTop, tint, 0.22f), Icon = tint }, Icons.Check);
        // The content goes on the button's face, not on the tile.
        AddTileContent(tile.AddButton(style, corner).LeadsToLevel(level).Face(), level, style.Text, icon, style.Icon);
    }

    private static void AddTileContent(UiRect face, int level, Color textColor, Sprite icon, Color iconColor)
    {
        face.AddRow("Number", 8, 38).AddText($"{level}", TextSize.Button, textColor, isBold: true);
        face.AddIcon(icon, iconColor, 16, Anchor.Bottom, new Vector2(0, 11));
    }

    private static void Arrange(UiRect stage, UiRect board, UiRect[] slots)
    {
        // Both 3 and 2 divide the six chapters evenly. The row count below is a whole-number
        // division, so a number of chapters that left a remainder would make the board one row too
        // short.
        var columns = stage.Size.X > stage.Size.Y ? 3 : 2;
        var pitch = CardSize + new Vector2(CardGap);
        // One gap is taken off again, as none follows the last card: three columns give 3 · 416 −
        // 20 = 1228 by 2 · 300 − 20 = 580.
        var size = pitch * new Vector2(columns, slots.Length / columns) - new Vector2(CardGap);
        var fit = (stage.Size - new Vector2(2 * Spacing.Margin, Header + Spacing.Margin)) / size;
        // Moved down by half the difference between header and margin, which centres the board in
        // the space left between them.
        board.Place(Anchor.Centre, new Vector2(0, (Spacing.Margin - Header) / 2), size);
        // The tighter direction sets the scale for both, and 1 caps it, so the board shrinks in a
        // small window but does not grow in a large one.
        board.LocalScale = new Vector3(MathF.Min(1, MathF.Min(fit.X, fit.Y)));
        foreach (var (index, slot) in slots.Index())
            slot.Place(Anchor.TopLeft, pitch * new Vector2(index % columns, -(index / columns)), CardSize);
    }
}
