namespace Lumavex.Game;

/// <summary>One registration on the bus, kept in order to end it.</summary>
public sealed class WEventHandle
{
    internal WEventHandle(string eventName, Action<WEventData> listener) =>
        (EventName, Listener) = (eventName, listener);

    internal string EventName { get; }

    internal Action<WEventData> Listener { get; }
}

/// <summary>Lets a handle, or the lack of one, be taken off the bus directly.</summary>
public static class WEventExtend
{
    public static void RemoveListener(this WEventHandle? handle) => WEventSystem.RemoveListener(handle);
}
