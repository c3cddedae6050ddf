namespace Orvane.Publishing.Channels;

/// <summary>A Java listener whose methods act by themselves, on the thread that Java called from.</summary>
public abstract class CallbackProxy(string interfaceName) : JavaInterfaceProxy(interfaceName);
