/*
 * Gives the shared event base one concrete class per argument count, from none to four. Invoke
 * packs its arguments into a value tuple, and Raise passes that to a lambda that unpacks it for a
 * handler. ArgumentCount counts the type parameters, so these must match the tuple in number and
 * order.
 */
namespace Lumavex.Engine;

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent : WiredEventBase<Action>
{
    public void Invoke() => Raise(default(ValueTuple), static (handler, _) => handler());

    /// <summary>
    /// Each call wraps the listener in a new delegate, so RemoveListener cannot be given the
    /// original; the returned action removes exactly this registration.
    /// </summary>
    public override Action AddUntypedListener(Action<object?[]> listener) => ListenUntyped(() => listener([]));
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T> : WiredEventBase<Action<T>>
{
    /// <summary>
    /// Parentheses around a single value make no tuple, hence ValueTuple.Create.
    /// </summary>
    public void Invoke(T value) => Raise(ValueTuple.Create(value), static (handler, a) => handler(a.Item1));

    public override Action AddUntypedListener(Action<object?[]> listener) => ListenUntyped(value => listener([value]));
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T1, T2> : WiredEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) =>
        Raise((first, second), static (handler, a) => handler(a.first, a.second));

    public override Action AddUntypedListener(Action<object?[]> listener) => ListenUntyped((a, b) => listener([a, b]));
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T1, T2, T3> : WiredEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third) =>
        Raise((first, second, third), static (handler, a) => handler(a.first, a.second, a.third));

    public override Action AddUntypedListener(Action<object?[]> listener) =>
        ListenUntyped((a, b, c) => listener([a, b, c]));
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T1, T2, T3, T4> : WiredEventBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 first, T2 second, T3 third, T4 fourth) =>
        Raise((first, second, third, fourth), static (handler, a) => handler(a.first, a.second, a.third, a.fourth));

    /// <summary>
    /// Raising with 1, 2, 3, 4 hands the listener a new array holding them in that order.
    /// </summary>
    public override Action AddUntypedListener(Action<object?[]> listener) =>
        ListenUntyped((a, b, c, d) => listener([a, b, c, d]));
}
