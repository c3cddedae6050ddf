/*
 * Finds a method on the target by name and signature, then invokes it through reflection. A
 * derived form enters at Call, which goes through InvokeInternal; the first call there runs
 * Initialize, and the outcome is kept for later calls. A missing method and an exception from the
 * method itself take the same way out, through Linking.Report, which logs or throws.
 */
using System.Reflection;

namespace TarnCore.Observers;

/// <summary>Calls a method that is chosen by name. The type arguments are its parameters', then its result's.</summary>
/// <remarks>A call that cannot be made, or that throws, is logged and gives the default result.</remarks>
[Stored]
public abstract class LinkedMethod : IDisposable
{
    private static readonly RunLocal<bool> Throwing = new(() => false);

    [Stored]
    private EngineObject? _target;

    [Stored]
    private string? _methodName;

    /// <summary>
    /// Null while _isInitialized is true means that the search failed.
    /// </summary>
    private MethodInfo? _methodInfo;
    private bool _isInitialized;

    protected LinkedMethod()
    {
    }

    protected LinkedMethod(EngineObject? target, string? methodName) => (_target, _methodName) = (target, methodName);

    protected LinkedMethod(EngineObject? target, MethodInfo method)
        : this(target, method.Name) => (_methodInfo, _isInitialized) = (method, true);

    /// <summary>Has every linked method throw its errors instead of logging them.</summary>
    public static bool ThrowExceptions { get => Throwing.Value; set => Throwing.Value = value; }

    public EngineObject? Target { get => _target; init => _target = value; }

    public string? MethodName { get => _methodName; init => _methodName = value; }

    private Type[] Signature => GetType().GenericTypeArguments;

    /// <summary>
    /// Clearing _isInitialized makes a later call search again, find no target and report that.
    /// </summary>
    public void Dispose() => (_target, _methodName, _methodInfo, _isInitialized) = (null, null, null, false);

    protected void Initialize()
    {
        // Set before the search and whatever it finds, so a target that is not alive at the first
        // call leaves the link unresolved for later calls too.
        _isInitialized = true;
        if (_target.IsAlive())
            _methodInfo = Array.Find(_target.GetType().GetMethods(Linking.InstanceMembers), CompareMethod);
    }

    protected object? InvokeInternal(object?[] arguments)
    {
        if (!_isInitialized)
            Initialize();
        try
        {
            // Thrown inside the try, so that an unresolved method is reported like a failing one.
            var method = _methodInfo ?? throw WhyUnresolved();
            // DoNotWrapExceptions lets the method's own exception reach the catch instead of a
            // TargetInvocationException around it.
            return method.Invoke(_target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
        }
        catch (Exception failure)
        {
            Linking.Report(failure, ThrowExceptions);
            return null;
        }
    }

    /// <summary>
    /// A null result has to become the default here, because unboxing null to a value type would
    /// throw.
    /// </summary>
    private protected TResult? Call<TResult>(object?[] arguments) =>
        InvokeInternal(arguments) is { } result ? (TResult)result : default;

    /// <summary>
    /// Types must be equal, not merely convertible: a signature of [int, string] accepts string
    /// M(int) but not string M(long). Void cannot be a type argument, so void methods never match.
    /// </summary>
    private bool CompareMethod(MethodInfo method) => method.Name == _methodName
        && method.GetParameters().Select(each => each.ParameterType).Append(method.ReturnType).SequenceEqual(Signature);

    private Exception WhyUnresolved()
    {
        if (!_target.IsAlive())
            return new NullReferenceException("Target is null");
        if (string.IsNullOrEmpty(_methodName))
            return new InvalidOperationException("Method name is empty");

        // For the signature [int, float, bool] and a method Open on a Door, the text is "bool
        // Door.Open(int, float)".
        var names = Array.ConvertAll(Signature, Linking.ShortName);
        var (result, parameters) = (names.LastOrDefault(), string.Join(", ", names.SkipLast(1)));
        return new MissingMethodException($"{result} {_target.GetType().Name}.{_methodName}({parameters})");
    }
}
