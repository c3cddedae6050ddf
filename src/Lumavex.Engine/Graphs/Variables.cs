namespace Lumavex.Engine.Graphs;

/// <summary>Named values on an object, shared by its graphs and copied with it.</summary>
public sealed class Variables : Component
{
    [Stored] private readonly List<string> _names = [];
    [Stored] private readonly List<object?> _values = [];

    /// <summary>Setting a name declares it.</summary>
    /// <exception cref="KeyNotFoundException">The name that is read has not been declared.</exception>
    public object? this[string name]
    {
        get => _names.IndexOf(name) is >= 0 and var index
            ? _values[index]
            : throw new KeyNotFoundException($"\"{Name}\" has no variable \"{name}\".");
        set
        {
            if (_names.IndexOf(name) is >= 0 and var index)
            {
                _values[index] = value;
                return;
            }
            _names.Add(name);
            _values.Add(value);
        }
    }
}
