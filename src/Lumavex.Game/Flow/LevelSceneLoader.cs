namespace Lumavex.Game;

/// <summary>Goes to a level, found by its place in the build order, behind the loading scene.</summary>
public sealed class LevelSceneLoader : Component
{
    public string loadingSceneName = TransitionSettings.DefaultLoadingScene;
    public int sceneIndexOffset;
    public int levelIndex;

    public void LoadScene()
    {
        var buildIndex = sceneIndexOffset + levelIndex;
        Log.Info($"loading scene: {buildIndex}");
        SceneTransition.Load(
            Scenes.Catalog.NameAt(buildIndex), new TransitionSettings { LoadingSceneName = loadingSceneName });
    }
}
