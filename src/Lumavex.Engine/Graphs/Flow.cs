using System.Globalization;

namespace Lumavex.Engine.Graphs;

/// <summary>One pass through a graph: the values its units have produced and the loops it is in.</summary>
public sealed class Flow
{
    private readonly Memory _memory;
    private readonly List<int> _loops;

    internal Flow(ScriptMachine machine, bool isRoutine)
        : this(machine, isRoutine, new Memory(), [])
    {
    }

    private Flow(ScriptMachine machine, bool isRoutine, Memory memory, List<int> loops)
    {
        Machine = machine;
        IsRoutine = isRoutine;
        _memory = memory;
        _loops = loops;
    }

    public ScriptMachine Machine { get; }

    /// <summary>The object that runs the graph.</summary>
    public SceneObject SceneObject => Machine.SceneObject;

    /// <summary>Only a routine can wait. It ends when its machine stops running.</summary>
    public bool IsRoutine { get; }

    /// <summary>Null for an input without a value, and for an output that has not been set in this flow.</summary>
    public object? GetValue(ValueInput input) => input.Source switch
    {
        null => input.Constant,
        { Compute: { } compute } => compute(this),
        var source => _memory.Values.GetValueOrDefault(source),
    };

    /// <summary>Converts between the numeric types, as a graph's constants are loosely typed.</summary>
    /// <exception cref="InvalidCastException">The value is of an unrelated type.</exception>
    public object? GetValue(ValueInput input, Type type) => GetValue(input) switch
    {
        null => null,
        var value when type.IsInstanceOfType(value) => value,
        IConvertible value when type.IsPrimitive => value.ToType(type, CultureInfo.InvariantCulture),
        var value => throw new InvalidCastException($"{input} takes a {type.Name}, not a {value.GetType().Name}."),
    };

    /// <inheritdoc cref="GetValue(ValueInput, Type)"/>
    public T? GetValue<T>(ValueInput input) => GetValue(input, typeof(T)) is T value ? value : default;

    public void SetValue(ValueOutput output, object? value) => _memory.Values[output] = value;

    /// <summary>Opens a loop inside those that the flow is in, and gives its number.</summary>
    public int EnterLoop()
    {
        var loop = ++_memory.LastLoop;
        _loops.Add(loop);
        _memory.OpenLoops.Add(loop);
        return loop;
    }

    /// <summary>Asks the innermost loop to end; its unit notices before its next round.</summary>
    public void BreakLoop()
    {
        if (_loops.Count == 0)
            throw new InvalidOperationException("The flow is in no loop that it could break.");
        _memory.OpenLoops.Remove(_loops[^1]);
    }

    public bool IsLoopBroken(int loop) => !_memory.OpenLoops.Contains(loop);

    public void ExitLoop(int loop)
    {
        _memory.OpenLoops.Remove(loop);
        _loops.Remove(loop);
    }

    /// <summary>
    /// Follows an output now, as a strand that shares this flow's values and present loops. The caller gets control
    /// back at the strand's first wait.
    /// </summary>
    public void Fork(ControlOutput output) => new Flow(Machine, IsRoutine, _memory, [.. _loops]).Begin(output);

    /// <summary>A failure is logged and ends the flow, without reaching whoever set it off.</summary>
    internal void Begin(ControlOutput output)
    {
        if (IsRoutine)
        {
            Machine.StartRoutine(Play(output));
            return;
        }
        try
        {
            Follow(output);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, Machine);
        }
    }

    private IEnumerator<Wait> Play(ControlOutput first)
    {
        var underWay = new Stack<IEnumerator<FlowStep>>();
        if (Follow(first) is { } outermost)
            underWay.Push(outermost);

        try
        {
            while (underWay.TryPeek(out var unit))
            {
                if (!unit.MoveNext())
                    underWay.Pop();
                else if (unit.Current.Output is not { } output)
                    yield return unit.Current.Wait;
                else if (Follow(output) is { } inner)
                    underWay.Push(inner);
            }
        }
        finally
        {
            // A flow cut short lets its units clean up, innermost first.
            while (underWay.TryPop(out var unit))
                unit.Dispose();
        }
    }

    /// <summary>Runs units up to the chain's end, or up to one with a routine, which it hands back unstarted.</summary>
    private IEnumerator<FlowStep>? Follow(ControlOutput? output)
    {
        while (output?.Destination is { } input)
        {
            if (IsRoutine && input.RunAsRoutine is { } routine)
                return routine(this);
            output = input.Run(this);
        }
        return null;
    }

    /// <summary>What the strands of one flow share.</summary>
    private sealed class Memory
    {
        public Dictionary<ValueOutput, object?> Values { get; } = [];

        public HashSet<int> OpenLoops { get; } = [];

        public int LastLoop { get; set; }
    }
}
