namespace Ashfront.Platform.Hosting;

/// <summary>Services that layers above the platform give one engine (the game's answers to the kit, say).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service of type <typeparamref name="T"/>, made and kept on first asking.</summary>
    public T GetOrCreate<T>() where T : class, new()
    {
        if (Get<T>() is { } service) return service;
        service = new T();
        Set(service);
        return service;
    }

    public void Remove<T>() where T : class => _services.Remove(typeof(T));
}
