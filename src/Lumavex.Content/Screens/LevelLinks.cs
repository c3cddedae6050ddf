/*
 * Makes a button open a level, by adding a scene loader to the button's own object and wiring the
 * click to it.
 */
using Lumavex.Engine.UI;
using Lumavex.Game;

namespace Lumavex.Content.Screens;

/// <summary>Wires buttons to levels.</summary>
internal static class LevelLinks
{
    public static Button LeadsToLevel(this Button button, int level)
    {
        var loader = new LevelSceneLoader { sceneIndexOffset = GameScenes.LevelIndexOffset, levelIndex = level };
        button.Clicked.Wire(button.SceneObject.Add(loader).LoadScene);
        return button;
    }
}
