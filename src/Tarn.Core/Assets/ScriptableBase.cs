namespace TarnCore;

/// <summary>The root of the framework's data assets.</summary>
public abstract class ScriptableBase : DataAsset
{
    // These three are for authoring tools; nothing reads them during play.
    public Action? RepaintRequest;
    public int CategoryIndex;
    public string Description = "";

    public virtual void Reset() { }

    /// <summary>The type of the value that the asset holds.</summary>
    public abstract Type GetGenericType();
}

/// <summary>Whether an asset's key is generated or chosen.</summary>
public enum SaveGuidType
{
    Auto = 0,
    Manual = 1,
}

/// <summary>A <see cref="ScriptableVar{T}"/> of any type.</summary>
public abstract class ScriptableVarBase : ScriptableBase
{
    /// <summary>A key for whoever keeps the value in the preferences; the asset itself saves nothing.</summary>
    public string? Guid { get; set; }

    public SaveGuidType SaveGuid { get; init; }
}

/// <summary>An asset that only marks a place for notes.</summary>
public sealed class Documentation : DataAsset;
