namespace Lumavex.Engine.Graphs;

/// <summary>A unit that starts a new flow whenever its hook is raised.</summary>
public abstract class EventUnit : Unit
{
    private protected EventUnit()
    {
    }

    public ControlOutput Trigger { get; } = new("trigger");

    /// <summary>Whether its flows are routines, which units that wait need.</summary>
    public bool IsRoutine { get; init; }

    public sealed override bool IsControlRoot => true;

    /// <returns>What ends the listening.</returns>
    internal abstract Action Listen(ScriptMachine machine);
}

/// <summary>An <see cref="EventUnit"/> for a hook whose argument is a <typeparamref name="T"/>.</summary>
public abstract class EventUnit<T> : EventUnit
{
    internal sealed override Action Listen(ScriptMachine machine)
    {
        var hook = GetHook(machine);
        Action<T> start = argument =>
        {
            // An earlier handler of the same raise may have stopped the machine.
            if (!machine.IsRunning)
                return;
            var flow = new Flow(machine, IsRoutine);
            AssignArguments(flow, argument);
            flow.Begin(Trigger);
        };
        GraphEvents.Register(hook, start);
        return () => GraphEvents.Unregister(hook, start);
    }

    protected abstract EventHook GetHook(ScriptMachine machine);

    /// <summary>Puts the event's argument into the unit's value outputs.</summary>
    protected virtual void AssignArguments(Flow flow, T argument)
    {
    }
}
