using System.Reflection;

namespace Lumavex.Engine.Graphs;

/// <summary>Calls a method with the values of its inputs: the way from a graph into code.</summary>
public sealed class CallUnit : StepUnit
{
    private readonly Delegate _method;
    private readonly MethodInvoker _invoker;
    private readonly Type[] _types;

    public CallUnit(Delegate method)
    {
        // The delegate's own signature, which for an extension method bound to a value lacks the first parameter.
        var invoke = method.GetType().GetMethod(nameof(Action.Invoke))!;
        _method = method;
        _invoker = MethodInvoker.Create(invoke);
        _types = [.. invoke.GetParameters().Select(parameter => parameter.ParameterType)];
        Inputs = [.. method.Method.GetParameters()[^_types.Length..].Select(each => new ValueInput(each.Name ?? ""))];
    }

    /// <summary>One for each parameter, in order.</summary>
    public IReadOnlyList<ValueInput> Inputs { get; }

    public ValueOutput Result { get; } = new("result");

    protected override void Perform(Flow flow)
    {
        var arguments = new object?[_types.Length];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = flow.GetValue(Inputs[i], _types[i]);
        flow.SetValue(Result, _invoker.Invoke(_method, arguments.AsSpan()));
    }
}
