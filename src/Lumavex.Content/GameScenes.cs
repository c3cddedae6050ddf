using Lumavex.Content.Screens;
using Lumavex.Game;

namespace Lumavex.Content;

/// <summary>The scenes of the game, in build order.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Menu = "Menu";
    public const string LevelList = "Levels";
    public const string Ending = "Ending";
    public const string Endless = "Endless";

    /// <summary>A level's number plus this is its build index.</summary>
    internal static int LevelIndexOffset => Scenes.Catalog.IndexOf(GameHelper.GetSceneName(1)) - 1;

    public static SceneCatalog CreateCatalog() => CreateCatalog(LevelLibrary.Load);

    /// <param name="loadLevel">Gives the level of a number, each time that its scene is loaded.</param>
    public static SceneCatalog CreateCatalog(Func<int, Level> loadLevel)
    {
        var catalog = new SceneCatalog { AfterFirstScene = WEventSystem.initialize }
            .Add(Boot, BootScene.Build)
            .Add(TransitionSettings.DefaultLoadingScene, LoadingScene.Build)
            .Add(Menu, MenuScene.Build)
            .Add(LevelList, LevelListScene.Build)
            .Add(Endless, EndlessScene.Build)
            .Add(Ending, EndingScene.Build);
        foreach (var level in Enumerable.Range(1, PlayerData.LevelCount))
            catalog.Add(GameHelper.GetSceneName(level), () => LevelScene.Build(loadLevel(level)));
        return catalog;
    }
}
