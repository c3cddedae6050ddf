namespace Lumavex.Engine;

/// <summary>A tag by identity. Unlike <see cref="SceneObject.Tag"/>, an object can carry many.</summary>
public sealed class TagAsset : DataAsset;

/// <summary>Enters its object in the registry under each of its tags, for as long as it is running.</summary>
public sealed class Tagged : Component
{
    private static readonly RunLocal<Dictionary<TagAsset, HashSet<SceneObject>>> Carriers = new(() => []);

    public TagAsset[] Tags { get; init; } = [];

    /// <summary>The objects that carry the tag now; null when none ever has.</summary>
    public static IReadOnlySet<SceneObject>? With(TagAsset tag) => Carriers.Value.GetValueOrDefault(tag);

    protected override void WhenEnabled()
    {
        foreach (var tag in Tags)
        {
            if (!Carriers.Value.TryGetValue(tag, out var carriers))
                Carriers.Value[tag] = carriers = [];
            carriers.Add(SceneObject);
        }
    }

    protected override void WhenDisabled()
    {
        foreach (var tag in Tags)
            Carriers.Value[tag].Remove(SceneObject);
    }
}
