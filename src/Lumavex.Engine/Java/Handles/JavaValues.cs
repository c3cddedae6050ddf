namespace Lumavex.Engine.Java;

/// <summary>Carries values across the bridge: handles on the program's side, objects on Java's.</summary>
internal static class JavaValues
{
    /// <summary>
    /// C# hands a lone null or a lone typed array over as the argument list itself; this undoes that.
    /// </summary>
    public static object?[] Arguments(object?[]? args) => args?.GetType() == typeof(object[]) ? args : [args];

    public static object?[] ArgumentsToJava(object?[]? args, JavaRuntime runtime) =>
        Array.ConvertAll(Arguments(args), arg => ToJava(arg, runtime));

    public static object? ToJava(object? value, JavaRuntime runtime)
    {
        switch (value)
        {
            case null or bool or int or long or float or double or string or string[]:
                return value;
            case JavaObjectRef handle:
                return handle.Target;
            case JavaObjectRef?[] handles:
                return Array.ConvertAll(handles, handle => handle?.Target);
            case JavaInterfaceProxy proxy:
                runtime.Find(proxy.InterfaceName);
                return proxy;
            default:
                throw new JavaException($"A {value.GetType().Name} cannot be passed to Java.");
        }
    }

    public static T ToProgram<T>(object? value, string member) => (T)ToProgram(value, typeof(T), member)!;

    public static object? ToProgram(object? value, Type wanted, string member) => value switch
    {
        JavaObject target when wanted == typeof(JavaObjectRef) => new JavaObjectRef(target),
        JavaObject?[] targets when wanted == typeof(JavaObjectRef[]) =>
            Array.ConvertAll(targets, target => target is null ? null : new JavaObjectRef(target)),
        _ when Fits(value, wanted) => value,
        _ => throw new JavaException($"{member}: expected {wanted.Name}, but Java gave {TypeName(value)}."),
    };

    /// <summary>The handles that a value made by <see cref="ToProgram(object?, Type, string)"/> holds.</summary>
    public static IEnumerable<JavaObjectRef> Handles(object? value) => value switch
    {
        JavaObjectRef handle => [handle],
        JavaObjectRef?[] handles => handles.OfType<JavaObjectRef>(),
        _ => [],
    };

    /// <summary>Numbers never widen, since Java tells overloads apart by their exact types.</summary>
    public static bool Fits(object? value, Type type) =>
        value is null ? !type.IsValueType : type.IsInstanceOfType(value);

    public static string Signature(string method, object?[] args) =>
        $"{method}({string.Join(", ", args.Select(TypeName))})";

    private static string TypeName(object? value) => value switch
    {
        null => "null",
        JavaObject target => target.Class.Name,
        JavaInterfaceProxy proxy => proxy.InterfaceName,
        _ => value.GetType().Name,
    };
}
