namespace Lumavex.Engine;

/// <summary>
/// Where preferences rest between runs. Each value is a <see cref="string"/> or a <see cref="double"/>.
/// </summary>
public interface IPreferenceStore
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Takes over a snapshot of all the values. It must neither block the frame nor throw.</summary>
    void Save(IReadOnlyDictionary<string, object> values);

    /// <summary>Returns once the last snapshot is stored.</summary>
    void Flush();
}

/// <summary>Preferences that last as long as this object does.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public Dictionary<string, object> Values { get; private set; } = [];

    public IReadOnlyDictionary<string, object> Load() => Values;

    public void Save(IReadOnlyDictionary<string, object> values) => Values = new Dictionary<string, object>(values);

    public void Flush()
    {
    }
}
