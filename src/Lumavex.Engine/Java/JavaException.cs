namespace Lumavex.Engine.Java;

/// <summary>A call across the bridge failed: a name is unknown, a value does not fit, or the Java side threw.</summary>
public sealed class JavaException(string message, Exception? cause = null) : Exception(message, cause);
