/*
 * Builds the curtain with empty labels and a spinner, and fills in the labels only when the
 * loading index is announced. Every scene therefore shares one curtain, and only a level adds a
 * heading and chapter name. AddSpinner returns the spinner's box, so that Build can move it later.
 */
using Lumavex.Content.Widgets;
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>The curtain between two scenes, which names the level that is coming.</summary>
internal static class LoadingScene
{
    public static void Build()
    {
        var stage = Elements.CreateStage("Curtain", UiLayer.Curtain);
        stage.AddChild("Night").Stretch(-4).AddFill(Ink.Night);
        var transition = stage.Add(new SceneTransition { Curtain = stage.Add(new CanvasGroup()) });

        var heading = stage.AddBox("Heading", Anchor.Centre, new Vector2(0, -24), new Vector2(600, 52))
            .AddText("", TextSize.Heading, Ink.Text, isBold: true);
        var chapterName = stage.AddBox("Chapter", Anchor.Centre, new Vector2(0, -68), new Vector2(600, 32))
            .AddText("", TextSize.Body, Ink.Muted);
        var spinner = AddSpinner(stage, default);

        stage.Add(new LoadingSceneIndex { manager = transition }).loadingSceneIndex.AddListener((_, buildIndex) =>
        {
            // Levels are told apart by an offset build index: LevelIndexOffset + 3 is level 3. For
            // anything that is not a level, the labels stay empty and the spinner stays in the
            // centre.
            var level = buildIndex - GameScenes.LevelIndexOffset;
            if (!GameHelper.IsLevel(level))
                return;
            heading.Text = $"第 {level} 关";
            chapterName.Text = Chapter.Of(level).Name;
            // Clears the heading: the spinner's lower edge is now at 56 - 28 = 28, above the
            // heading's top at -24 + 26 = 2.
            spinner.Offset = new Vector2(0, 56);
        });
    }

    /// <summary>A small moon going round its planet.</summary>
    public static UiRect AddSpinner(UiRect stage, Vector2 offset)
    {
        var spinner = stage.AddBox("Spinner", Anchor.Centre, offset, new Vector2(56));
        var ring = spinner.AddFill(Engine.Graphics.Color.Clear, 28);
        (ring.BorderWidth, ring.BorderColor) = (1.5f, Ink.Border);
        spinner.AddBox("Planet", Anchor.Centre, default, new Vector2(16)).AddFill(Ink.Gold, 8);
        // An offset of 27 puts the moon on the ring's border, since the ring's radius is 28.
        var moon = spinner.AddBox("Moon", Anchor.Centre, new Vector2(27, 0), new Vector2(9));
        moon.AddFill(Ink.Accent, 4.5f);
        moon.AddIcon(Icons.Glow, Ink.Accent.WithAlpha(0.7f), 36);
        // The whole box turns, but only the moon shows it, the rest being round. At 400 degrees a
        // second, a turn takes 0.9 seconds.
        spinner.Add(new Motion(age => spinner.LocalAngle = 90 - 400 * age));
        return spinner;
    }
}
