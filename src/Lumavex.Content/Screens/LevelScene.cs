/*
 * Assembles a level in the order its parts depend on one another: the flow first, then the HUD,
 * banner and popups on one stage, with the popups needing the HUD's hint, and the session last,
 * since it takes the flow, manager and popups.
 */
using Lumavex.Content.Widgets;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>A numbered level: its playfield, with the HUD, the popups and the economy around it.</summary>
internal static class LevelScene
{
    public static void Build(Level level)
    {
        var flow = LevelBuilder.Build(level);

        var stage = Elements.CreateStage("Level UI");
        var hud = LevelHud.AddTo(stage, flow, level);
        var banner = PassBanner.AddTo(stage, flow, level.Number);
        var popups = LevelPopups.AddTo(stage, hud.Hint);

        var rules = new SceneObject("Rules");
        var manager = rules.Add<LevelManager>();
        var session = rules.Add(
            new LevelSession { level = level.Number, flow = flow, manager = manager, popups = popups });
        session.onPassStored.WireThrough(banner.Celebrate);
        hud.Action.Clicked.Wire(session.Act);
    }
}
