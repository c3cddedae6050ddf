namespace Lumavex.Game;

/// <summary>Passes a bus event on to wired calls, from its creation to its destruction.</summary>
public sealed class WEventListener : Component
{
    public string EventName = "";
    public readonly WiredEvent<WEventData> OnTrigger = new();

    private WEventHandle? _evt;

    protected override void WhenCreated()
    {
        if (EventName.Length > 0)
            _evt = WEventSystem.AddListener(EventName, OnTrigger.Invoke);
    }

    protected override void WhenDestroyed() => _evt.RemoveListener();
}
