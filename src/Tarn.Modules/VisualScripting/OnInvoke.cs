using Lumavex.Engine.Graphs;
using TarnCore;

namespace Tarn.Modules;

/// <summary>Where <see cref="TarnExtensions.InvokeScriptGraph"/> enters a graph.</summary>
public sealed class OnInvoke : EventUnit<int>
{
    /// <summary>Never defined: an invocation carries no value.</summary>
    public ValueOutput? result => null;

    protected override EventHook GetHook(ScriptMachine machine) =>
        TarnExtensions.GetInvokeHook(machine.SceneObject, machine.Asset!.Graph!);
}
