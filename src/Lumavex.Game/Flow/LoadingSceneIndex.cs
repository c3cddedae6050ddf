using TarnCore;

namespace Lumavex.Game;

/// <summary>Tells the loading scene the build index of the scene that is coming.</summary>
public sealed class LoadingSceneIndex : Component
{
    public SceneTransition? manager;
    public IntVar loadingSceneIndex = new(0);

    protected override void BeforeFirstFrame()
    {
        var sceneName = SceneTransition.SceneToLoadName ?? "";
        Log.Info($"SCENE NAME: {sceneName}");
        loadingSceneIndex.Set(Scenes.Catalog.IndexOf(sceneName));
    }
}
