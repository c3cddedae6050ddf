namespace Lumavex.Engine.Java;

/// <summary>A handle to one Java object.</summary>
/// <remarks>
/// Arguments and results are booleans, numbers, texts, handles, proxies and arrays of these. An object in a result is
/// a new handle that the caller owns. A Java null comes back as null, so ask for a nullable type where one can occur.
/// An object that Java hands to a <see cref="JavaInterfaceProxy"/> is only lent: see <see cref="Keep"/>.
/// </remarks>
public sealed class JavaObjectRef : JavaHandle
{
    private readonly JavaObject _target;
    private bool _isLent;

    /// <summary>Constructs an object of the class with that full name.</summary>
    public JavaObjectRef(string className, params object?[]? args)
        : this(Construct(JavaRuntime.Current.Find(className), args))
    {
    }

    internal JavaObjectRef(JavaObject target)
        : base(target.Class.Runtime) => _target = target;

    internal JavaObject Target => WhileHeld(_target);

    public void Call(string method, params object?[]? args) => Invoke(method, args);

    public T Call<T>(string method, params object?[]? args) => JavaValues.ToProgram<T>(Invoke(method, args), method);

    public T Get<T>(string field) => JavaValues.ToProgram<T>(Target[field], field);

    public void Set(string field, object? value) => Target[field] = JavaValues.ToJava(value, _target.Class.Runtime);

    /// <summary>
    /// Keeps a handle that Java lent for one call of a proxy beyond that call, which would otherwise release it when
    /// it returns. The keeper then owns it. A handle that was never lent is owned already, and stays as it is.
    /// </summary>
    /// <exception cref="ObjectDisposedException">The call is over, or the handle was disposed.</exception>
    public JavaObjectRef Keep()
    {
        WhileHeld(_target);
        Volatile.Write(ref _isLent, false);
        return this;
    }

    public override string ToString() => _target.ToString();

    internal void Lend() => Volatile.Write(ref _isLent, true);

    internal void EndLoan()
    {
        if (Interlocked.Exchange(ref _isLent, false))
            Dispose();
    }

    private static JavaObject Construct(JavaClass type, object?[]? args) =>
        type.Construct(JavaValues.ArgumentsToJava(args, type.Runtime));

    private object? Invoke(string method, object?[]? args) =>
        Target.Call(method, JavaValues.ArgumentsToJava(args, _target.Class.Runtime));
}
