namespace Lumavex.Engine;

/// <summary>
/// On a field: it is copied with its component although it is not public. On a class: its instances are parts of
/// whatever holds them, and are copied field by field instead of being shared.
/// </summary>
/// <remarks>
/// Public fields need no mark, nor do public auto-properties, unless their setter is hidden. Arrays and lists are
/// copied element by element. Delegates and other collections are never copied.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAttribute : Attribute;

/// <summary>Keeps a public field that holds running state out of copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>For a component or stored class whose working form differs from its stored one.</summary>
public interface ISerializationListener
{
    /// <summary>Called on the original before its stored fields are read.</summary>
    void OnBeforeSerialize();

    /// <summary>Called on the copy when all its stored fields are filled, before anything wakes.</summary>
    void OnAfterDeserialize();
}
