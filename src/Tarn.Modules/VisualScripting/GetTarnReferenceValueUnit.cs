using Lumavex.Engine.Graphs;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Gives the object that a shared reference holds at the moment of reading.</summary>
public sealed class GetTarnReferenceValueUnit : Unit
{
    public GetTarnReferenceValueUnit() => value = new ValueOutput("", Get);

    public ValueInput scriptableReference { get; } = new("");

    public ValueOutput value { get; }

    public override bool IsControlRoot => true;

    public EngineObject? Get(Flow flow) => flow.GetValue<TarnReference>(scriptableReference)?.Get();
}
