namespace FireRescue.Engine;

/// <summary>
/// The shared services of one runtime, one per type: the game registers what its scenes share (its store
/// facade, its platform services) when it installs itself, and components reach them through their runtime.
/// Two runtimes (two tests, a benchmark beside a test) never see each other's services, so nothing has to be
/// reset between runs. Main thread only, like the rest of the runtime.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/> of this runtime, replacing an earlier one.</summary>
    public T Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>The registered <typeparamref name="T"/>; throws, naming the type, when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} is registered in this runtime");

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// The registered <typeparamref name="T"/>, or the one <paramref name="create"/> makes, registered from then on:
    /// for services with a sound default (a store on memory when no host opened one).
    /// </summary>
    public T GetOrAdd<T>(Func<T> create) where T : class => Find<T>() ?? Set(create());

    /// <summary>Whether a <typeparamref name="T"/> is registered.</summary>
    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));

    /// <summary>Removes the <typeparamref name="T"/>; true when there was one.</summary>
    public bool Remove<T>() where T : class => _services.Remove(typeof(T));
}
