namespace SlapDuel.Engine.Scenes;

/// <summary>
/// What a world's parts find through it: the platform stand-ins a host provides (ad network, analytics, haptics,
/// HTTP ...) and the scene services that register themselves. It lives and dies with its world, so a new world
/// starts with none of an earlier world's services.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} was registered with the world");

    /// <summary>Removes the service registered as <typeparamref name="T"/> if it is this one; a later one that replaced it stays.</summary>
    public void Remove<T>(T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var s) && ReferenceEquals(s, service))
        {
            services.Remove(typeof(T));
        }
    }
}
