namespace Lumavex.Engine.Graphs;

/// <summary>The address of an event for graphs: a name, on one object or on none.</summary>
public readonly record struct EventHook(string Name, SceneObject? Target = null);

/// <summary>The bus on which code and graphs raise the events that start flows.</summary>
public static class GraphEvents
{
    // Arrays, so that a change during a raise counts from the next one.
    private static readonly RunLocal<Dictionary<EventHook, Delegate[]>> Handlers = new(() => []);

    public static void Register<T>(EventHook hook, Action<T> handler) =>
        Handlers.Value[hook] = [.. Handlers.Value.GetValueOrDefault(hook, []), handler];

    public static void Unregister<T>(EventHook hook, Action<T> handler)
    {
        var others = Array.FindAll(Handlers.Value.GetValueOrDefault(hook, []), each => !each.Equals(handler));
        if (others.Length == 0)
            Handlers.Value.Remove(hook);
        else
            Handlers.Value[hook] = others;
    }

    /// <summary>Calls the hook's handlers that take this type of argument, oldest first.</summary>
    public static void Trigger<T>(EventHook hook, T argument)
    {
        foreach (var handler in Handlers.Value.GetValueOrDefault(hook, []))
            (handler as Action<T>)?.Invoke(argument);
    }

    /// <summary>Starts the <see cref="CustomEventUnit"/>s of that name in the graphs that the object runs.</summary>
    public static void TriggerCustom(SceneObject target, string name, params ReadOnlySpan<object?> arguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        Trigger(new EventHook(name, target), arguments.ToArray());
    }
}
