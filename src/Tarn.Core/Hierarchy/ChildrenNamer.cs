namespace TarnCore;

/// <summary>Renames its children each time it is enabled.</summary>
public sealed class ChildrenNamer : Component
{
    /// <summary>{0} is this object's name, {1} the child's present name and {2} the child's index.</summary>
    public string formatedName = "{0} ({1})";

    protected override void WhenEnabled()
    {
        Log.Info("Renaming Children");
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i];
            Log.Info($"Renaming {child.Name}");
            child.Name = string.Format(formatedName, Name, child.Name, i);
        }
    }
}
