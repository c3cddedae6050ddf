/*
 * Looks a class up by name in the current Java runtime, then reads static fields and calls static
 * methods on it. Both go through WhileHeld, so they throw ObjectDisposedException once the handle
 * is disposed.
 */
namespace Lumavex.Engine.Java;

/// <summary>
/// A handle to a Java class, for its static members. Values cross as for <see cref="JavaObjectRef"/>.
/// </summary>
public sealed class JavaClassRef : JavaHandle
{
    private readonly JavaClass _target;

    public JavaClassRef(string className)
        : this(JavaRuntime.Current.Find(className))
    {
    }

    private JavaClassRef(JavaClass target)
        : base(target.Runtime) => _target = target;

    public void CallStatic(string method, params object?[]? args) => Invoke(method, args);

    public T CallStatic<T>(string method, params object?[]? args) =>
        JavaValues.ToProgram<T>(Invoke(method, args), method);

    public T GetStatic<T>(string field) => JavaValues.ToProgram<T>(WhileHeld(_target).GetStatic(field), field);

    /// <summary>
    /// Skips the disposal check, so a disposed handle can still be named in messages.
    /// </summary>
    public override string ToString() => $"class {_target.Name}";

    /// <summary>
    /// The check comes before the arguments are converted.
    /// </summary>
    private object? Invoke(string method, object?[]? args) =>
        WhileHeld(_target).CallStatic(method, JavaValues.ArgumentsToJava(args, _target.Runtime));
}
