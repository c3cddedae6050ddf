namespace Lumavex.Engine.Java;

/// <summary>An action that Java can run, on a thread of its choosing.</summary>
public sealed class JavaRunnable(Action action) : JavaInterfaceProxy(JavaName)
{
    internal const string JavaName = "java.lang.Runnable";

    public void run() => action();
}
