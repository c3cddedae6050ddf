namespace TarnCore;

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
