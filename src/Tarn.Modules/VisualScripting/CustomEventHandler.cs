using TarnCore;

namespace Tarn.Modules;

/// <summary>A target for wired calls that triggers custom events for the graphs on its own object.</summary>
public class CustomEventHandler : Component
{
    public void TriggerCustomEvent(string eventName) => SceneObject.TriggerCustomEvent(eventName);

    public void TriggerCustomEvent(string eventName, object? a) => SceneObject.TriggerCustomEvent(eventName, a);

    public void TriggerCustomEvent(string eventName, object? a, object? b) =>
        SceneObject.TriggerCustomEvent(eventName, a, b);

    public void TriggerCustomEvent(string eventName, object? a, object? b, object? c) =>
        SceneObject.TriggerCustomEvent(eventName, a, b, c);

    public void TriggerCustomEvent(string eventName, object? a, object? b, object? c, object? d) =>
        SceneObject.TriggerCustomEvent(eventName, a, b, c, d);
}
