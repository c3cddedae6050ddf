using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumavex.Engine;

/// <summary>Copies one object tree, pointing every reference within the tree at the copy.</summary>
internal sealed class TreeCopier
{
    private const BindingFlags AnyAccess = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(WiredEventBase Source, WiredEventBase Copy)> _events = [];
    private readonly List<ISerializationListener> _loaded = [];

    public SceneObject Copy(SceneObject source, Transform? parent)
    {
        // Listed first, since the copy may be going under the source itself.
        var originals = source.GetAllInChildren<Component>(includeInactive: true);

        // In their order of construction, which is the order in which the copies will wake. A component that cannot be
        // constructed fails here, before there is half an object in the scene.
        List<Component> components = [.. originals.Where(each => each is not Transform).OrderBy(each => each.Id)];
        foreach (var component in components)
            _copies[component] = Blank(component);

        foreach (var original in originals)
        {
            if (original is not Transform transform)
                ((SceneObject)_copies[original.SceneObject]).Add((Component)_copies[original]);
            else if (transform == source.Transform)
                CopyObject(source, parent);
            else
                CopyObject(transform.SceneObject, (Transform)_copies[transform.Parent!]);
        }
        foreach (var component in components)
            CopyFields(component, _copies[component]);

        // Last, because a call may be aimed at a stored value that was reached only after its event.
        foreach (var (original, copy) in _events)
            copy.CopyCallsFrom(original, CopyOf);
        foreach (var listener in _loaded)
            TellLoaded(listener);
        return (SceneObject)_copies[source];
    }

    private static Component Blank(Component source)
    {
        var copy = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        copy.Enabled = source.Enabled;
        return copy;
    }

    private static object Construct(Type type) =>
        type.GetConstructor(AnyAccess, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private static void TellLoaded(ISerializationListener listener)
    {
        try
        {
            listener.OnAfterDeserialize();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private object? CopyOf(object? original) => original is null ? null : _copies.GetValueOrDefault(original, original);

    private void CopyObject(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, source.Transform.Duplicate(), parent, Run.Current.Scenes.Target)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActive(source.IsActiveSelf);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
    }

    private void CopyFields(object source, object copy)
    {
        (source as ISerializationListener)?.OnBeforeSerialize();
        foreach (var field in StoredFields.Of(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source), field.GetValue(copy)));

        if (source is WiredEventBase wiredEvent)
            _events.Add((wiredEvent, (WiredEventBase)copy));
        if (copy is ISerializationListener listener)
            _loaded.Add(listener);
    }

    private object? CopyValue(object? value, object? constructed = null)
    {
        if (value is null or EngineObject || _copies.ContainsKey(value))
            return CopyOf(value);

        var type = value.GetType();
        if (value is IList items && (type.IsArray || StoredFields.IsList(type)))
        {
            var copies = (IList)(value is Array array ? array.Clone() : Activator.CreateInstance(type, value)!);
            for (var i = 0; i < items.Count; i++)
                copies[i] = CopyValue(items[i]);
            return copies;
        }
        if (!type.IsDefined(typeof(StoredAttribute)))
            return value;

        // Filling what the owner's constructor made keeps the listeners that it added.
        var isFresh = constructed?.GetType() == type && !ReferenceEquals(constructed, value);
        var copy = _copies[value] = isFresh ? constructed! : Construct(type);
        CopyFields(value, copy);
        return copy;
    }
}
