namespace Lumavex.Engine;

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent : WiredEventBase<Action>
{
    public void Invoke() => Raise(default(ValueTuple), static (handler, _) => handler());
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T> : WiredEventBase<Action<T>>
{
    public void Invoke(T value) => Raise(ValueTuple.Create(value), static (handler, a) => handler(a.Item1));
}

/// <inheritdoc cref="WiredEventBase"/>
public sealed class WiredEvent<T1, T2> : WiredEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Raise((first, second), static (handler, a) => handler(a.first, a.second));
}
