/*
 * Lists a type's stored fields, those of its base types first, by recursion up the base types, and
 * caches the array for each type on the way. TreeCopier goes through the list to fill a copy.
 */
using System.Collections;
using System.Reflection;

namespace Lumavex.Engine;

/// <summary>Works out, once per type, which fields a copy takes over; see <see cref="StoredAttribute"/>.</summary>
internal static class StoredFields
{
    /// <summary>
    /// DeclaredOnly keeps inherited fields from being listed twice, as Of visits each base type
    /// itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> ByType = [];

    public static FieldInfo[] Of(Type? type)
    {
        if (type is null || type == typeof(Component))
            return [];
        if (!ByType.TryGetValue(type, out var fields))
            ByType[type] = fields = [.. Of(type.BaseType), .. type.GetFields(Declared).Where(IsStored)];
        return fields;
    }

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NotStoredAttribute))
        && CanBeStored(field.FieldType)
        && (field.IsPublic || field.IsDefined(typeof(StoredAttribute)) || BacksOpenProperty(field));

    /// <summary>
    /// A string is enumerable too, so it is let through by name; a Dictionary field fails here even
    /// when it is public.
    /// </summary>
    private static bool CanBeStored(Type type) =>
        !type.IsAssignableTo(typeof(Delegate))
        && (!type.IsAssignableTo(typeof(IEnumerable))
            || type == typeof(string) || type.IsArray || IsList(type) || type.IsDefined(typeof(StoredAttribute)));

    /// <summary>
    /// A property Speed is backed by a field whose name splits into an empty part, Speed and
    /// k__BackingField.
    /// </summary>
    private static bool BacksOpenProperty(FieldInfo field) =>
        field.Name.Split('<', '>') is ["", var name, "k__BackingField"]
        && field.DeclaringType!.GetProperty(name, Declared)
            is { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } };
}
