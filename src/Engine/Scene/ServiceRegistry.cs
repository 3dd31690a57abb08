namespace CorridorClash.Engine.Scene;

/// <summary>
/// Implementations of the engine's interfaces (clock, store, audio backend, ad services...) that the host
/// wires in at start-up. Game code asks by interface and never names a concrete stand-in.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was wired into the world.");
}
