using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace TarnCore;

/// <summary>What was done to an <see cref="ObservableDictionary{TKey,TValue}"/>.</summary>
public enum ObservableDictionaryOperation : byte
{
    Add = 0,
    Clear = 1,
    Remove = 2,
    Set = 3,
    Complete = 4,
}

/// <summary>A stored dictionary that reports each change, and then "complete", inside the call that made it.</summary>
/// <remarks>
/// Listeners follow the rules of <see cref="ObservableList{T}"/>, but may change the dictionary on
/// <see cref="ObservableDictionaryOperation.Complete"/>.
/// </remarks>
[Stored]
public class ObservableDictionary<TKey, TValue>() : IDictionary<TKey, TValue> where TKey : notnull
{
    [Stored]
    private readonly SerializableDictionary<TKey, TValue> _dictionary = [];

    [Stored]
    private readonly List<CachedDictionaryChange> _cachedChanges = [];

    public ObservableDictionary(IDictionary<TKey, TValue> source)
        : this() => _dictionary.CopyFrom(source);

    /// <summary>Told (operation, key, previous value, next value).</summary>
    public event Action<ObservableDictionaryOperation, TKey?, TValue?, TValue?>? OnChange;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set
        {
            var isReplaced = TryGetValue(key, out var previous);
            _dictionary[key] = value;
            var operation = isReplaced ? ObservableDictionaryOperation.Set : ObservableDictionaryOperation.Add;
            Report(operation, key, previous, value);
        }
    }

    /// <summary>Does nothing when the key is present.</summary>
    public void Add(TKey key, TValue value)
    {
        if (!ContainsKey(key))
            this[key] = value;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        if (!TryGetValue(key, out var previous))
            return false;
        _dictionary.Remove(key);
        Report(ObservableDictionaryOperation.Remove, key, previous);
        return true;
    }

    /// <summary>The one change that is not reported.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => _dictionary.Remove(item);

    public void Clear()
    {
        _dictionary.Clear();
        Report(ObservableDictionaryOperation.Clear);
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Report(
        ObservableDictionaryOperation operation,
        TKey? key = default, TValue? previous = default, TValue? next = default)
    {
        _cachedChanges.Add(new CachedDictionaryChange(operation, key, previous, next));
        foreach (var change in _cachedChanges)
            OnChange?.Invoke(change.Operation, change.Key, change.PreviousValue, change.NextValue);
        _cachedChanges.Clear();
        OnChange?.Invoke(ObservableDictionaryOperation.Complete, default, default, default);
    }

    /// <summary>A change that has not been delivered yet.</summary>
    [Stored]
    public readonly record struct CachedDictionaryChange(
        ObservableDictionaryOperation Operation, TKey? Key, TValue? PreviousValue, TValue? NextValue);
}
