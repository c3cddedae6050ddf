namespace Lumavex.Engine;

/// <summary>The outside services that the host offers to a run, each under the type its users ask for.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Replaces an earlier service of that type. Fill the registry before other threads read it.</summary>
    public ServiceRegistry Add<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");
}
