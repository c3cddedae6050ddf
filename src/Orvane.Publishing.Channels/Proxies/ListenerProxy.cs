namespace Orvane.Publishing.Channels;

/// <summary>
/// A Java listener that turns each callback into an event, raised on the thread that Java called from.
/// </summary>
/// <remarks>
/// Every event starts with <see cref="Ignore"/> as its handler, so it can be raised whoever has left it. The events
/// are field-like, which makes subscribing safe while another thread raises.
/// </remarks>
public abstract class ListenerProxy(string interfaceName) : JavaInterfaceProxy(interfaceName)
{
    protected static void Ignore() { }

    protected static void Ignore<T>(T value) { }

    protected static void Ignore<T1, T2>(T1 first, T2 second) { }

    protected static void Ignore<T1, T2, T3>(T1 first, T2 second, T3 third) { }
}
