using System.Reflection;

namespace Lumavex.Engine.Java;

/// <summary>
/// A program object that implements a Java interface: the public methods of a subclass carry the Java names, letter
/// for letter, and run on whichever thread Java calls them from.
/// </summary>
public abstract class JavaInterfaceProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>
    /// Java's way in. Objects among the arguments reach the method as handles lent for the call, as Java's own
    /// references to them would be: they are released when it returns, except those it keeps with
    /// <see cref="JavaObjectRef.Keep"/>.
    /// </summary>
    /// <exception cref="JavaException">No method has that name and takes these arguments.</exception>
    public void Invoke(string method, params object?[]? args)
    {
        args = JavaValues.Arguments(args);
        var target = Array.Find(
            GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public),
            candidate => candidate.Name == method
                && candidate.DeclaringType!.IsSubclassOf(typeof(JavaInterfaceProxy))
                && candidate.GetParameters().Length == args.Length)
            ?? throw new JavaException($"{GetType().Name} has no method {JavaValues.Signature(method, args)}.");

        object?[] values =
            [.. args.Zip(target.GetParameters(), (arg, slot) => JavaValues.ToProgram(arg, slot.ParameterType, method))];
        JavaObjectRef[] lent = [.. values.SelectMany(JavaValues.Handles)];
        Array.ForEach(lent, handle => handle.Lend());
        try
        {
            target.Invoke(this, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        finally
        {
            Array.ForEach(lent, handle => handle.EndLoan());
        }
    }

    public override string ToString() => interfaceName;
}
