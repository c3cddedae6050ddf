/*
 * Builds the closing screen in one pass: a sky and a planetary system behind, then a page of
 * thanks with two buttons, one to the level list and one to the menu. Nothing here keeps state.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.UI;

namespace Lumavex.Content.Screens;

/// <summary>The farewell after the last level.</summary>
internal static class EndingScene
{
    public static void Build()
    {
        // Taken from the end of the list, so the sky follows if a chapter is added.
        Scenery.AddSky(Chapter.All[^1].Number);
        Scenery.AddFinalSystem().Position2D = new Vector2(0, 1.7f);

        var page = Elements.CreateStage("Ending")
            .AddBox("Page", Anchor.Centre, new Vector2(0, -190), new Vector2(680, 280));
        var rise = new Vector2(0, -18);
        // The three rows share one rise and count up from 0.5 through 0.9 to 1.2, so the buttons
        // come in last.
        page.AddRow("Heading", 0, 84).SlideIn(0.5f, rise).AddText("你已抵达群星", TextSize.Display, Ink.Gold, isBold: true);
        page.AddRow("Thanks", 90, 72).SlideIn(0.9f, rise)
            .AddText("六十段航程，每一次转弯都借自引力。\n感谢你一路飞到这里。", TextSize.Body, Ink.Muted);

        var buttons = page.AddRow("Buttons", 190, Spacing.ButtonHeight, inset: 92).SlideIn(1.2f, rise);
        var size = new Vector2(240, Spacing.ButtonHeight);
        buttons.AddBox("Levels", Anchor.Left, default, size)
            .AddButton(ButtonStyle.Glass, Icons.Levels, "重温关卡").LeadsTo(GameScenes.LevelList);
        buttons.AddBox("Home", Anchor.Right, default, size)
            .AddButton(ButtonStyle.Primary, Icons.Home, "返回主页").LeadsTo(GameScenes.Menu).WithKeys(Key.Space, Key.Enter);
    }
}
