using Lumavex.Engine.Graphs;

namespace TarnCore;

public static partial class TarnExtensions
{
    public static ScriptGraphAsset? ToScriptGraphAsset(this object? value) => value as ScriptGraphAsset;

    // One form for each count, since a wired call or a graph's unit fills a fixed list of parameters.

    /// <summary>Triggers a custom event for the graphs on the target's object.</summary>
    /// <param name="target">A scene object or any of its components.</param>
    public static void TriggerCustomEvent(this object target, string eventName) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName);

    public static void TriggerCustomEvent(this object target, string eventName, object? a) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName, [a]);

    public static void TriggerCustomEvent(this object target, string eventName, object? a, object? b) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName, a, b);

    public static void TriggerCustomEvent(this object target, string eventName, object? a, object? b, object? c) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName, a, b, c);

    public static void TriggerCustomEvent(
        this object target, string eventName, object? a, object? b, object? c, object? d) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName, a, b, c, d);

    public static void TriggerCustomEvent(
        this object target, string eventName, object? a, object? b, object? c, object? d, object? e) =>
        GraphEvents.TriggerCustom(target.RequireSceneObject(), eventName, a, b, c, d, e);

    /// <summary>Raises the bus event of that name for every graph, with the object as its argument.</summary>
    public static void TriggerCustomEvent<T>(this SceneObject sceneObject, string eventName) =>
        GraphEvents.Trigger(new EventHook(eventName), sceneObject);

    public static object? GetVariableValue(this Variables variables, string variableName) => variables[variableName];

    /// <summary>Has the object run the asset, and starts the flows of the graph's <c>OnInvoke</c> units.</summary>
    public static void InvokeScriptGraph(this SceneObject? sceneObject, ScriptGraphAsset? asset)
    {
        if (!sceneObject.IsAlive() || asset?.Graph is not { } graph)
            return;
        sceneObject.EnsureScriptGraphExists(asset);
        GraphEvents.Trigger(GetInvokeHook(sceneObject, graph), 0);
    }

    public static void EnsureScriptGraphExists(this SceneObject sceneObject, ScriptGraphAsset asset)
    {
        if (!sceneObject.CheckScriptGraphExist(asset))
            sceneObject.Add(new ScriptMachine { Asset = asset });
    }

    public static bool CheckScriptGraphExist(this SceneObject sceneObject, ScriptGraphAsset asset)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is ScriptMachine machine && machine.Asset == asset)
                return true;
        }
        return false;
    }

    /// <summary>The hook that <see cref="InvokeScriptGraph"/> raises.</summary>
    public static EventHook GetInvokeHook(SceneObject sceneObject, FlowGraph graph) =>
        new($"OnInvoke_{sceneObject.Id}_{graph.GetHashCode()}");
}
