namespace TarnCore;

/// <summary>Keeps one displayer under its object for each piece of data that it is given, up to a limit.</summary>
/// <remarks>The children that it is created with are placeholders, and are destroyed.</remarks>
public sealed class DisplayerManager : Component
{
    public DisplayerBase displayerTemplate = null!;

    /// <summary>For scene content to read; the manager does not.</summary>
    public int minDisplayers;

    public int maxDisplayers = 5;
    public List<DisplayerBase> displayers = [];
    public WiredEvent<DisplayerBase> onDisplayerAdded = new();
    public WiredEvent<DisplayerBase> onDisplayerRemoved = new();

    /// <summary>Null at the limit.</summary>
    public DisplayerBase? TrySpawnDisplayer()
    {
        if (displayers.Count >= maxDisplayers)
            return null;
        var displayer = displayerTemplate.Copy(Transform);
        displayers.Add(displayer);
        return displayer;
    }

    public void AddDisplayerByData(object? data)
    {
        if (TrySpawnDisplayer() is not { } displayer)
            return;
        displayer.LoadData(data);
        onDisplayerAdded.Invoke(displayer);
    }

    /// <summary>Removes the oldest displayer of that data, if there is one.</summary>
    public void RemoveDisplayerByData(object? data)
    {
        if (displayers.Find(each => each.DataEquals(data)) is not { } displayer)
            return;
        displayers.Remove(displayer);
        onDisplayerRemoved.Invoke(displayer);
        displayer.SceneObject.Destroy();
    }

    protected override void WhenCreated() => Transform.DestroyAllChildren();
}
