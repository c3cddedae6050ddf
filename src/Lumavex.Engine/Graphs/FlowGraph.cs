namespace Lumavex.Engine.Graphs;

/// <summary>Units joined by their ports. A graph is built in code and run by a <see cref="ScriptMachine"/>.</summary>
public sealed class FlowGraph
{
    private readonly List<Unit> _units = [];

    public IReadOnlyList<Unit> Units => _units;

    public T Add<T>(T unit) where T : Unit
    {
        _units.Add(unit);
        return unit;
    }
}

/// <summary>A graph that any number of objects can run.</summary>
public sealed class ScriptGraphAsset(FlowGraph? graph) : EngineObject
{
    public FlowGraph? Graph => graph;
}
