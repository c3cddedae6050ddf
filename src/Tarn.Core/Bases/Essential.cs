namespace TarnCore;

/// <summary>The one root that survives scene loads; a later one destroys its own object.</summary>
public sealed class Essential : Component
{
    private static readonly RunLocal<Essential?> First = new(() => null);

    public int spawnedScene = -1;

    public static Essential? instance => First.Value;

    public void SelfDestruct() => SceneObject.Destroy();

    protected override void WhenCreated()
    {
        if (instance.IsAlive())
        {
            SelfDestruct();
            return;
        }

        First.Value = this;
        spawnedScene = Scenes.Active.BuildIndex;
        SceneObject.KeepAcrossScenes();
    }
}
