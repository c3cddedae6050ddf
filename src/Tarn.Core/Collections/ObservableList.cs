using System.Collections;

namespace TarnCore;

/// <summary>What was done to an <see cref="ObservableList{T}"/>.</summary>
public enum ObservableListOperation : byte
{
    Add = 0,
    Insert = 1,
    Set = 2,
    RemoveAt = 3,
    Clear = 4,
    Complete = 5,
}

/// <summary>A list that reports each change inside the call that made it.</summary>
/// <remarks>
/// A listener's exception reaches the caller, and the undelivered records come again with the next change. A listener
/// must not change the list: the outer call then fails with an <see cref="InvalidOperationException"/>.
/// </remarks>
[Stored]
public class ObservableList<T> : IList<T>
{
    [Stored]
    private readonly List<T> _items = [];

    [Stored]
    private readonly List<CachedonChange> _cachedChanges = [];

    /// <summary>Told (operation, index, previous, next).</summary>
    public event Action<ObservableListOperation, int, T?, T?>? OnChange;

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            var previous = _items[index];
            _items[index] = value;
            Report(ObservableListOperation.Set, index, previous, value);
        }
    }

    public void Add(T item)
    {
        _items.Add(item);
        Report(ObservableListOperation.Add, Count - 1, next: item);
    }

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        Report(ObservableListOperation.Insert, index, next: item);
    }

    public void RemoveAt(int index) => RemoveAt(index, _items[index]);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index, item);
        return index >= 0;
    }

    public void Clear()
    {
        _items.Clear();
        Report(ObservableListOperation.Clear, -1);
    }

    public bool Contains(T item) => _items.Contains(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RemoveAt(int index, T reported)
    {
        _items.RemoveAt(index);
        Report(ObservableListOperation.RemoveAt, index, previous: reported);
    }

    private void Report(ObservableListOperation operation, int index, T? previous = default, T? next = default)
    {
        _cachedChanges.Add(new CachedonChange(operation, index, previous, next));
        Log.Info($"NotifyListChanged, cachedChanges.Count: {_cachedChanges.Count}");
        foreach (var change in _cachedChanges)
            OnChange?.Invoke(change.Operation, change.Index, change.Previous, change.Next);
        _cachedChanges.Clear();
    }

    /// <summary>A change that has not been delivered yet.</summary>
    [Stored]
    public readonly record struct CachedonChange(ObservableListOperation Operation, int Index, T? Previous, T? Next);
}
