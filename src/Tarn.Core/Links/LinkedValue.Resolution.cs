/*
 * Finds the field or property behind a LinkedValue<T> and remembers it. Value goes through Member,
 * whose first use runs Resolve; that tries the path as an exact name, then as a prefixed one. Bind
 * records a success together with whether writes are allowed, and the constructors that already
 * have a member call it directly, which skips the search. Failures go to Linking.Report and leave
 * the member null.
 */
using System.Reflection;

namespace TarnCore.Observers;

public sealed partial class LinkedValue<T>
{
    private const string MemberPrefix = "m_";

    private MemberInfo? _member;
    /// <summary>
    /// Also true after a failed search; only Dispose resets it.
    /// </summary>
    private bool _isResolved;
    private bool _isReadOnly;

    public enum MemberType
    {
        None = 0,
        Field = 1,
        Property = 2,
    }

    /// <summary>What the link has found so far.</summary>
    public MemberType ResolvedAs => _member switch
    {
        FieldInfo => MemberType.Field,
        PropertyInfo => MemberType.Property,
        _ => MemberType.None,
    };

    private MemberInfo? Member
    {
        get
        {
            if (!_isResolved)
                Resolve();
            return _member;
        }
    }

    /// <summary>
    /// The type must be exactly T, so an int field does not serve a LinkedValue&lt;float&gt;. Null,
    /// or a member of another kind such as a method, gives false.
    /// </summary>
    private static bool HoldsValue(MemberInfo? member) =>
        ((member as FieldInfo)?.FieldType ?? (member as PropertyInfo)?.PropertyType) == typeof(T);

    /// <summary>
    /// Returns normally after logging when ThrowExceptions is off, so code after a call to it can
    /// still run.
    /// </summary>
    private static void Throw(Exception failure) => Linking.Report(failure, ThrowExceptions);

    private void Bind(MemberInfo member, bool isReadOnly) =>
        (_member, _isReadOnly, _isResolved) = (member, isReadOnly, true);

    private void Resolve()
    {
        // Marked first, so that a failure is reported once, even when it is thrown; later reads
        // then give the default.
        _isResolved = true;
        if (!_target.IsAlive())
            Throw(new NullReferenceException("Target is null."));
        else if (string.IsNullOrEmpty(_propertyPath))
            Throw(new InvalidOperationException("Property path is empty."));
        else
            Resolve(_target.GetType(), _propertyPath);
    }

    private void Resolve(Type type, string path)
    {
        // The order matters: an exact name wins, and "m_Speed" is tried as "Speed" only when no
        // member named "m_Speed" could be bound.
        if (!TryInitNamedMember(type, path) && !TryInitEngineMember(type, path))
            Throw(new MissingMemberException($"{Linking.ShortName(typeof(T))} {type.Name}.{path}"));
    }

    // A field of that name hides a property of that name, whatever its type, and is only ever read.
    private bool TryInitNamedMember(Type type, string path)
    {
        if (type.GetField(path, Linking.InstanceMembers) is not { } field)
            return TryBind(Array.Find(type.GetProperties(Linking.InstanceMembers), property => property.Name == path));
        if (HoldsValue(field))
            Bind(field, isReadOnly: true);
        return HoldsValue(field);
    }

    // "m_Speed" stands for a member "speed" in any letter case. A field found this way can be written.
    private bool TryInitEngineMember(Type type, string path)
    {
        if (!path.StartsWith(MemberPrefix, StringComparison.Ordinal))
            return false;
        var name = path[MemberPrefix.Length..];
        // The type is part of the search here, so a member with a fitting name but another type is
        // passed over rather than ending it.
        return TryBind(Array.Find(
            type.GetMembers(Linking.InstanceMembers),
            member => HoldsValue(member) && member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)));
    }

    private bool TryBind(MemberInfo? member)
    {
        if (member is null || !HoldsValue(member))
            return false;
        Bind(member, isReadOnly: member is PropertyInfo { CanWrite: false });
        // Must follow Bind, as Value would otherwise read a null member and give the default. This
        // is the baseline for IsChanged.
        _lastValue = Value;
        return true;
    }
}
