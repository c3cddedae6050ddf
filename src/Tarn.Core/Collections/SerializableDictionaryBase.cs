using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace TarnCore;

// The runtime has retired its object serialisation; these members only pass it on to the inner dictionary.
#pragma warning disable SYSLIB0050, SYSLIB0051

/// <summary>The root of the dictionaries that survive the copying of a template.</summary>
[Stored]
public abstract class SerializableDictionary_Base
{
    /// <summary>The root of the wrappers in which values may be stored.</summary>
    [Stored]
    public abstract class Cache;

    /// <summary>The content at run time.</summary>
    protected sealed class Dictionary<TKey, TValue> : System.Collections.Generic.Dictionary<TKey, TValue>
        where TKey : notnull
    {
        public Dictionary()
        {
        }

        public Dictionary(IDictionary<TKey, TValue> source)
            : base(source)
        {
        }

        public Dictionary(SerializationInfo info, StreamingContext context)
            : base(info, context)
        {
        }
    }
}

/// <summary>A dictionary that is stored as two parallel arrays, since the engine stores no dictionaries.</summary>
public abstract class SerializableDictionary_Base<TKey, TValue, TValueCache> : SerializableDictionary_Base,
    IDictionary<TKey, TValue>, IDictionary, ISerializationListener, IDeserializationCallback, ISerializable
    where TKey : notnull
{
    /// <summary>Filled for a copy to read; null again in the copy once it has loaded.</summary>
    [Stored]
    protected TKey[]? keys;

    /// <inheritdoc cref="keys"/>
    [Stored]
    protected TValueCache[]? values;

    private readonly Dictionary<TKey, TValue> _dictionary;

    protected SerializableDictionary_Base() => _dictionary = [];

    protected SerializableDictionary_Base(IDictionary<TKey, TValue> source) => _dictionary = new(source);

    protected SerializableDictionary_Base(SerializationInfo info, StreamingContext context) =>
        _dictionary = new(info, context);

    public int Count => _dictionary.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    bool IDictionary.IsFixedSize => false;

    ICollection IDictionary.Keys => _dictionary.Keys;

    ICollection IDictionary.Values => _dictionary.Values;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => Untyped.SyncRoot;

    private ICollection<KeyValuePair<TKey, TValue>> Pairs => _dictionary;

    private IDictionary Untyped => _dictionary;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    object? IDictionary.this[object key]
    {
        get => Untyped[key];
        set => Untyped[key] = value;
    }

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => Pairs.Add(item);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    public bool Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);

    public void Clear() => _dictionary.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    /// <summary>Replaces the content.</summary>
    public void CopyFrom(IDictionary<TKey, TValue> source)
    {
        // Read first, in case the source is this dictionary or a view of it.
        var pairs = source.ToArray();
        Clear();
        foreach (var (key, value) in pairs)
            this[key] = value;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    public virtual void OnBeforeSerialize()
    {
        (keys, values) = (new TKey[Count], new TValueCache[Count]);
        foreach (var (index, (key, value)) in _dictionary.Index())
        {
            keys[index] = key;
            SetValue(values, index, value);
        }
    }

    /// <summary>Changes nothing unless both arrays are there and of one length.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (keys is null || values is null || keys.Length != values.Length)
            return;
        Clear();
        for (var i = 0; i < keys.Length; i++)
            this[keys[i]] = GetValue(values, i);
        (keys, values) = (null, null);
    }

    public virtual void OnDeserialization(object? sender) => _dictionary.OnDeserialization(sender);

    public virtual void GetObjectData(SerializationInfo info, StreamingContext context) =>
        _dictionary.GetObjectData(info, context);

    void IDictionary.Add(object key, object? value) => Untyped.Add(key, value);

    bool IDictionary.Contains(object key) => Untyped.Contains(key);

    void IDictionary.Remove(object key) => Untyped.Remove(key);

    void ICollection.CopyTo(Array array, int index) => Untyped.CopyTo(array, index);

    IDictionaryEnumerator IDictionary.GetEnumerator() => Untyped.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void SetValue(TValueCache[] cache, int index, TValue value);

    protected abstract TValue GetValue(TValueCache[] cache, int index);
}
