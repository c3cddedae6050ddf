using System.Runtime.CompilerServices;

namespace Lumavex.Engine;

/// <summary>
/// An event with two kinds of receivers. Wired calls are scene content: they run first, are copied with a template and
/// skip a destroyed target. Listeners are added by running code, and are never copied.
/// </summary>
/// <remarks>A change to either list counts from the next raise. A receiver's exception ends the raise.</remarks>
[Stored]
public abstract class WiredEventBase
{
    private protected WiredCall[] _calls = [];

    public IReadOnlyList<WiredCall> Calls => _calls;

    /// <summary>How many arguments the event carries.</summary>
    public int ArgumentCount => GetType().GenericTypeArguments.Length;

    public void Wire(WiredCall call) => _calls = [.. _calls, call];

    /// <summary>Wires a method that takes nothing from the event.</summary>
    public void Wire(Action method) => Wire(new WiredCall(method.Target, method.Method));

    /// <summary>Wires a method with a fixed argument.</summary>
    public void Wire<TArgument>(Action<TArgument> method, TArgument argument) =>
        Wire(new WiredCall(method.Target, method.Method, WiredArgument.Constant(argument)));

    public void Unwire(WiredCall call) => _calls = Array.FindAll(_calls, wired => wired != call);

    /// <summary>Puts another call in the place of a wired one.</summary>
    public void Rewire(WiredCall call, WiredCall replacement) =>
        _calls = Array.ConvertAll(_calls, wired => wired == call ? replacement : wired);

    /// <summary>For code that does not know the event's types: the arguments arrive boxed, in order.</summary>
    /// <returns>What takes the listener off again.</returns>
    public abstract Action AddUntypedListener(Action<object?[]> listener);

    /// <summary>Removes the wired calls and the listeners alike.</summary>
    public void Clear()
    {
        _calls = [];
        RemoveAllListeners();
    }

    /// <summary>Leaves the wired calls.</summary>
    public abstract void RemoveAllListeners();

    internal void CopyCallsFrom(WiredEventBase source, Func<object?, object?> copyOf) =>
        _calls = Array.ConvertAll(source._calls, call => call.Repoint(copyOf));
}

/// <summary>The listener list that the events of every arity share.</summary>
public abstract class WiredEventBase<THandler> : WiredEventBase where THandler : Delegate
{
    private protected THandler? Listeners { get; private set; }

    public void AddListener(THandler listener) => Listeners = (THandler?)Delegate.Combine(Listeners, listener);

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(THandler listener) => Listeners = (THandler?)Delegate.RemoveAll(Listeners, listener);

    /// <summary>How many registrations of listeners there are.</summary>
    public int ListenerCount => Listeners?.GetInvocationList().Length ?? 0;

    public sealed override void RemoveAllListeners() => Listeners = null;

    /// <summary>Wires a method that takes the event's own arguments.</summary>
    public void WireThrough(THandler method) => Wire(new WiredCall(
        method.Target, method.Method, [.. Enumerable.Range(0, ArgumentCount).Select(WiredArgument.FromEvent)]));

    private protected Action ListenUntyped(THandler adapter)
    {
        AddListener(adapter);
        return () => RemoveListener(adapter);
    }

    private protected void Raise<TArguments>(TArguments arguments, Action<THandler, TArguments> call)
        where TArguments : struct, ITuple
    {
        var listeners = Listeners;
        foreach (var wired in _calls)
        {
            if (wired.IsTargetGone)
                continue;
            switch (wired.Bind<THandler>())
            {
                case Action plain: plain(); break;
                case THandler handler: call(handler, arguments); break;
                default: wired.InvokeWith(Box(arguments)); break;
            }
        }
        if (listeners is not null)
            call(listeners, arguments);
    }

    private static object?[] Box(ITuple arguments) =>
        [.. Enumerable.Range(0, arguments.Length).Select(index => arguments[index])];
}
