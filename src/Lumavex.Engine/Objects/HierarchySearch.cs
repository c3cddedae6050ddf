/*
 * Searches walk the transform tree from a starting object and match components by type, interfaces
 * included. The upward search follows parents and ignores activity; the downward ones recurse
 * through children and pass over switched-off branches unless told otherwise. Destroyed components
 * never match.
 */
namespace Lumavex.Engine;

/// <summary>Finds components above and below an object. The object itself always counts, active or not.</summary>
public static class HierarchySearch
{
    public static T? GetInParents<T>(this SceneObject start) where T : class
    {
        for (var transform = start.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Get<T>() is { } match)
                return match;
        }
        return null;
    }

    /// <summary>The first match, depth first.</summary>
    public static T? GetInChildren<T>(this SceneObject start, bool includeInactive = false) where T : class
    {
        if (start.Get<T>() is { } own)
            return own;
        foreach (var child in start.Transform.Children)
        {
            // A child that does not count hides its whole subtree, since the recursion never
            // enters it.
            if (Counts(child, includeInactive) && child.SceneObject.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every match, depth first.</summary>
    public static List<T> GetAllInChildren<T>(this SceneObject start, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        start.Collect(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Appends to the caller's list, so one list gathers the whole recursion without merging.
    /// </summary>
    internal static void Collect<T>(this SceneObject start, List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in start.Components)
        {
            if (component is T match && component.IsAlive())
                found.Add(match);
        }
        foreach (var child in start.Transform.Children)
        {
            if (Counts(child, includeInactive))
                child.SceneObject.Collect(found, includeInactive);
        }
    }

    /// <summary>
    /// The own switch is enough, because the descent has already stopped at any switched-off object
    /// in between. IsActive would fail below an inactive start or in a template.
    /// </summary>
    private static bool Counts(Transform child, bool includeInactive) =>
        includeInactive || child.SceneObject.IsActiveSelf;
}
