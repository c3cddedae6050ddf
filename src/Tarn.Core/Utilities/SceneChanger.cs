/*
 * Forwards scene requests: ChangeScene goes through the loading transition, while the other two
 * methods call Scenes.Load directly, without it.
 */
namespace TarnCore;

/// <summary>Lets events change the scene.</summary>
public sealed class SceneChanger : TarnBehaviour
{
    /// <inheritdoc cref="TarnUtils.LoadScene"/>
    public void ChangeScene(string targetSceneName) => TarnUtils.LoadScene(targetSceneName);

    public void ChangeSceneWithoutLoaders(string targetSceneName) => Scenes.Load(targetSceneName);

    public void ReloadScene() => Scenes.Load(Scenes.Active.Name);
}
