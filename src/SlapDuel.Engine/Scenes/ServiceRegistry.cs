namespace SlapDuel.Engine.Scenes;

/// <summary>The platform stand-ins a host provides beyond the core (ad network, analytics, haptics, HTTP ...).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} was registered with the world");
}
