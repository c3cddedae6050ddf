/*
 * Works on its own copy of the store's values, loaded once at construction, and gives the store a
 * snapshot only if a Set changed something since the last save.
 */
namespace Lumavex.Engine;

/// <summary>The run's preferences in memory, and whether the store is behind them.</summary>
internal sealed class PreferenceTable(IPreferenceStore store)
{
    private readonly Dictionary<string, object> _values = new(store.Load());
    private readonly Lock _gate = new();
    private bool _hasChanged;

    public object? Get(string key)
    {
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    public void Set(string key, object? value)
    {
        lock (_gate)
        {
            // Or-ed in, so that a later Set of an equal value cannot hide an earlier change that
            // is still unsaved.
            _hasChanged |= !Equals(_values.GetValueOrDefault(key), value);
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public void SaveIfChanged()
    {
        lock (_gate)
        {
            // The store takes the snapshot over, while Set goes on changing this dictionary.
            if (_hasChanged)
                store.Save(new Dictionary<string, object>(_values));
            _hasChanged = false;
        }
    }

    public void Flush()
    {
        SaveIfChanged();
        store.Flush();
    }
}
