/*
 * Holds the search flags, type naming and failure reporting that LinkedMethod and LinkedValue<T>
 * share.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace TarnCore.Observers;

/// <summary>What the kinds of link have in common.</summary>
internal static class Linking
{
    /// <summary>
    /// Reflection leaves out private members declared in a base class of the searched type, even
    /// with NonPublic.
    /// </summary>
    public const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string ShortName(Type type) => TypeHelper.GetTypeName(type.Name);

    public static void Report(Exception failure, bool shouldThrow)
    {
        // Keeps the stack trace of an exception that was already caught, which throwing the object
        // anew would overwrite.
        if (shouldThrow)
            ExceptionDispatchInfo.Throw(failure);
        Log.Exception(failure);
    }
}
