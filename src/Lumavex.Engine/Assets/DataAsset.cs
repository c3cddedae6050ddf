namespace Lumavex.Engine;

/// <summary>Data that belongs to no scene, so that scenes and templates can share it by referring to it.</summary>
/// <remarks>
/// Build one with its fields set, then <see cref="DataAssets.Load"/> it. It stays loaded, whether or not a scene uses
/// it, until it is unloaded or the run ends.
/// </remarks>
public abstract class DataAsset : EngineObject
{
    protected internal virtual void WhenLoaded() { }

    protected internal virtual void WhenUnloaded() { }
}

/// <summary>The base of the assets that are played along a timeline.</summary>
public abstract class PlayableAsset : DataAsset;

/// <summary>The data assets that are loaded in the current run.</summary>
public static class DataAssets
{
    private static readonly RunLocal<HashSet<DataAsset>> Loaded = new(() => []);

    /// <summary>Does nothing to an asset that is loaded already.</summary>
    public static T Load<T>(this T asset) where T : DataAsset
    {
        if (Loaded.Value.Add(asset))
            asset.WhenLoaded();
        return asset;
    }

    public static void Unload(this DataAsset asset)
    {
        if (Loaded.Value.Remove(asset))
            asset.WhenUnloaded();
    }
}
