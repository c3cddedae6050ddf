namespace Lumavex.Engine;

/// <summary>The scenes that a build can load, in build order, each as the code that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action Build)> _entries = [];

    /// <summary>Runs once, when the first scene's components have been created.</summary>
    public Action? AfterFirstScene { get; set; }

    public int Count => _entries.Count;

    /// <param name="build">
    /// Makes the scene's objects. None wakes before it returns, and the scene it replaces is still there meanwhile.
    /// </param>
    public SceneCatalog Add(string name, Action build)
    {
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"There is already a scene named \"{name}\".", nameof(name));
        _entries.Add((name, build));
        return this;
    }

    /// <summary>The build index, or -1.</summary>
    public int IndexOf(string name) => _entries.FindIndex(entry => entry.Name == name);

    public string NameAt(int buildIndex) => _entries[buildIndex].Name;

    internal int Require(string name) => IndexOf(name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

    internal void Build(int buildIndex) => _entries[buildIndex].Build();
}
