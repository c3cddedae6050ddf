namespace TarnCore;

/// <summary>Counts the objects that carry a tag, once any has.</summary>
public sealed class TagCounter : TarnBehaviour
{
    public TagAsset? tag;
    public IntVar count = new(0);

    protected override void Update()
    {
        if (tag is not null && Tagged.With(tag) is { } carriers)
            count.Value = carriers.Count;
    }
}
