using System.Runtime.CompilerServices;

namespace TarnCore;

/// <summary>What counts as "no change" for an observable value.</summary>
internal static class ValueEquality
{
    /// <summary>The type's own equality, except that a float vector with a NaN in it equals nothing.</summary>
    /// <remarks>
    /// The type tests are settled when the method is compiled for a value type, and nothing is boxed.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool AreEqual<T>(T a, T b)
    {
        if (typeof(T) == typeof(Vector2))
            return Unsafe.As<T, Vector2>(ref a) == Unsafe.As<T, Vector2>(ref b);
        if (typeof(T) == typeof(Vector3))
            return Unsafe.As<T, Vector3>(ref a) == Unsafe.As<T, Vector3>(ref b);
        return EqualityComparer<T>.Default.Equals(a, b);
    }
}
