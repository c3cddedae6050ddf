namespace Lumavex.Game;

/// <summary>The bus of named events between the game's rules and its screens. Its component gives it a frame.</summary>
public sealed class WEventSystem : Component
{
    private static readonly RunLocal<Tables> Current = new(() => new Tables());

    /// <summary>Makes the bus's object. Call it once, after the first scene has loaded.</summary>
    public static void initialize() =>
        new SceneObject(nameof(WEventSystem)).Add<WEventSystem>().SceneObject.KeepAcrossScenes();

    /// <summary>Tells the event's present listeners, in order, and gives back the data they saw.</summary>
    public static WEventData Trigger(string eventName, Action<WEventData>? dataSetting = null)
    {
        var data = GetData();
        dataSetting?.Invoke(data);
        foreach (var handle in Current.Value.Handles.GetValueOrDefault(eventName, []))
        {
            try
            {
                handle.Listener(data);
            }
            catch (Exception failure)
            {
                LogError($"事件{eventName}触发失败！{failure}");
            }
        }
        return data;
    }

    public static WEventHandle AddListener(string eventName, Action<WEventData> act)
    {
        var handle = new WEventHandle(eventName, act);
        var handles = Current.Value.Handles;
        handles[eventName] = [.. handles.GetValueOrDefault(eventName, []), handle];
        return handle;
    }

    public static void RemoveListener(WEventHandle? handle)
    {
        var handles = Current.Value.Handles;
        if (handle is null || !handles.Remove(handle.EventName, out var registered))
            return;
        if (Array.FindAll(registered, other => other != handle) is { Length: > 0 } remaining)
            handles[handle.EventName] = remaining;
    }

    /// <summary>Runs the action every frame, after those added earlier. It replaces the key's last one.</summary>
    public static void AddUpdate(string evtKey, Action act)
    {
        RemoveUpdate(evtKey);
        Current.Value.Updates = [.. Current.Value.Updates, (evtKey, act)];
    }

    public static void RemoveUpdate(string evtKey) =>
        Current.Value.Updates = Array.FindAll(Current.Value.Updates, update => update.Key != evtKey);

    public static WEventData GetData() => new();

    public static void LogError(string text) => Log.Error(text);

    protected override void Update()
    {
        foreach (var (_, action) in Current.Value.Updates)
            action();
    }

    // The arrays are replaced, never changed, so a delivery is not disturbed by what its listeners do.
    private sealed class Tables
    {
        public readonly Dictionary<string, WEventHandle[]> Handles = [];
        public (string Key, Action Action)[] Updates = [];
    }
}
