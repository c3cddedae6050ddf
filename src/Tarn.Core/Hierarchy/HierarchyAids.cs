using Lumavex.Engine.UI;

namespace TarnCore;

/// <summary>Arranges its layout the moment its children change.</summary>
public sealed class RebuildLayoutWhenChildrenChanged : Component
{
    public void RebuildLayout() => LayoutGroup.Rebuild(Transform);

    protected override void WhenChildrenChanged() => RebuildLayout();
}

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

/// <summary>Turns a row of siblings into a chain.</summary>
public sealed class TurnAllSiblingIntoChildren : Component
{
    /// <summary>
    /// Puts each sibling under the one before it; without <paramref name="nested"/> all stay as they are.
    /// </summary>
    public void TryTurnAllSiblingIntoChildren(bool nested)
    {
        if (!nested || Transform.Parent is not { } parent)
            return;
        var siblings = parent.Children.ToArray();
        for (var i = 1; i < siblings.Length; i++)
            siblings[i].SetParent(siblings[i - 1]);
    }
}
