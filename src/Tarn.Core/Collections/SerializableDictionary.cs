using System.Runtime.Serialization;

namespace TarnCore;

/// <summary>Holds the wrapper that the three-parameter dictionary stores its values in.</summary>
public static class SerializableDictionary
{
    /// <summary>One stored value.</summary>
    public class Cache<T> : SerializableDictionary_Base.Cache
    {
        public T data = default!;
    }
}

/// <summary>A stored dictionary whose values are stored as they are.</summary>
public class SerializableDictionary<TKey, TValue> : SerializableDictionary_Base<TKey, TValue, TValue>
    where TKey : notnull
{
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> source)
        : base(source)
    {
    }

    protected SerializableDictionary(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }

    protected override void SetValue(TValue[] cache, int index, TValue value) => cache[index] = value;

    protected override TValue GetValue(TValue[] cache, int index) => cache[index];
}

/// <summary>A stored dictionary whose values are each stored in a wrapper.</summary>
public class SerializableDictionary<TKey, TValue, TValueCache> : SerializableDictionary_Base<TKey, TValue, TValueCache>
    where TKey : notnull
    where TValueCache : SerializableDictionary.Cache<TValue>, new()
{
    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IDictionary<TKey, TValue> source)
        : base(source)
    {
    }

    protected SerializableDictionary(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }

    protected override void SetValue(TValueCache[] cache, int index, TValue value) =>
        cache[index] = new TValueCache { data = value };

    protected override TValue GetValue(TValueCache[] cache, int index) => cache[index].data;
}
