/*
 * Keeps four kinds of value in one dictionary behind typed setters and getters, so a read must
 * match both the name and the kind used to set.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumavex.Game;

/// <summary>The named values that travel with one raise of a bus event. Each kind of value has its own names.</summary>
public sealed class WEventData
{
    /// <summary>
    /// After SetInt("a", 1), TryGetFloat("a") still misses and reads 0; a second SetInt("a")
    /// replaces the first.
    /// </summary>
    private readonly Dictionary<(string Name, Type Kind), object> _values = [];

    public void SetInt(string name, int value) => Set(name, value);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetString(string name, string value) => Set(name, value);

    public void SetSceneObj(string name, SceneObject? value)
    {
        // A rejected object leaves any earlier one under the same name in place.
        if (value.IsAlive())
            Set(name, value);
        else
            WEventSystem.LogError($"事件数据添加失败：{name}");
    }

    /// <summary>A missing integer reads -1.</summary>
    public bool TryGetInt(string name, out int value) => TryGet(name, -1, out value);

    public bool TryGetFloat(string name, out float value) => TryGet(name, 0, out value);

    public bool TryGetString(string name, out string value) => TryGet(name, "", out value);

    /// <summary>
    /// Life is checked only on setting, so an object destroyed since then is still returned.
    /// </summary>
    public bool TryGetSceneObj(string name, [NotNullWhen(true)] out SceneObject? value) =>
        TryGet(name, null, out value);

    private void Set<T>(string name, T value) where T : notnull => _values[(name, typeof(T))] = value;

    private bool TryGet<T>(string name, T missing, out T value)
    {
        var isPresent = _values.TryGetValue((name, typeof(T)), out var stored);
        // The cast cannot fail, because the key includes the type that Set stored.
        value = isPresent ? (T)stored! : missing;
        return isPresent;
    }
}
