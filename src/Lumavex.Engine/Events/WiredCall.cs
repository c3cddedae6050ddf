using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumavex.Engine;

/// <summary>One argument of a <see cref="WiredCall"/>: a fixed value, or one of the event's own arguments.</summary>
public readonly record struct WiredArgument(object? Value, int? EventArgumentIndex)
{
    public static WiredArgument Constant(object? value) => new(value, null);

    public static WiredArgument FromEvent(int index) => new(null, index);
}

/// <summary>A call held as data, so that a template's copy can make the same call on its own objects.</summary>
public sealed class WiredCall
{
    private readonly WiredArgument[] _arguments;
    private readonly bool _passesArgumentsOn;
    private Delegate? _bound;

    /// <param name="target">Null for a static method, unless it is an extension method called on this.</param>
    public WiredCall(object? target, MethodInfo method, params ReadOnlySpan<WiredArgument> arguments)
    {
        if (method.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) == true || method.Name.StartsWith('<'))
            throw new ArgumentException("A lambda cannot be wired: wire a method, or use AddListener.", nameof(method));

        Target = target;
        Method = method;
        _arguments = [.. arguments];
        _passesArgumentsOn = _arguments.Index().All(argument => argument.Item.EventArgumentIndex == argument.Index);
    }

    public object? Target { get; }

    public MethodInfo Method { get; }

    public IReadOnlyList<WiredArgument> Arguments => _arguments;

    internal bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    /// <summary>
    /// The call as a plain <see cref="Action"/> or a <typeparamref name="THandler"/>, which run without boxing; null
    /// when its arguments have to be assembled by <see cref="InvokeWith"/>.
    /// </summary>
    internal Delegate? Bind<THandler>() where THandler : Delegate => _bound ??= _arguments switch
    {
        _ when !Array.Exists(_arguments, argument => argument.EventArgumentIndex is not null) => BindConstants(),
        _ when _passesArgumentsOn =>
            Delegate.CreateDelegate(typeof(THandler), Target, Method, throwOnBindFailure: false),
        _ => null,
    };

    internal void InvokeWith(object?[] eventArguments) =>
        Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, binder: null, Values(eventArguments), culture: null);

    internal WiredCall Repoint(Func<object?, object?> copyOf) =>
        new(copyOf(Target), Method, Array.ConvertAll(_arguments, each => each with { Value = copyOf(each.Value) }));

    private object?[] Values(object?[] eventArguments)
    {
        var values = Array.ConvertAll(
            _arguments, each => each.EventArgumentIndex is { } index ? eventArguments[index] : each.Value);
        return Method.IsStatic && Target is not null ? [Target, .. values] : values;
    }

    private Action BindConstants()
    {
        if (_arguments.Length == 0 && Method.ReturnType == typeof(void))
            return Method.CreateDelegate<Action>(Target);

        var invoker = MethodInvoker.Create(Method);
        var values = Values([]);
        return () => invoker.Invoke(Target, values.AsSpan());
    }
}
