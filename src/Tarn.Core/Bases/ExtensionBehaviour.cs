namespace TarnCore;

/// <summary>Adds behaviour to another component of the same object.</summary>
public abstract class ExtensionBehaviour<T> : Component where T : class
{
    public T? master => Get<T>();
}
