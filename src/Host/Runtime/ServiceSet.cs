namespace Host.Runtime;

/// <summary>
/// The process services of one engine (a record of play, an analytics kit...), made once by the
/// composition root and registered under the type callers ask for. They outlive every scene; each
/// scene's container offers them after its own injectables.
/// </summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, int> _slots = new();
    private readonly List<object> _services = new();

    /// <summary>The services in the order they were first registered.</summary>
    public IReadOnlyList<object> All => _services;

    /// <summary>Registers the service under <typeparamref name="T"/>, in place of one registered before.</summary>
    public void Add<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        if (_slots.TryGetValue(typeof(T), out var slot)) _services[slot] = service;
        else
        {
            _slots[typeof(T)] = _services.Count;
            _services.Add(service);
        }
    }

    /// <summary>Registers what <paramref name="make"/> returns unless a <typeparamref name="T"/> is there already.</summary>
    public void AddIfMissing<T>(Func<T> make) where T : class
    {
        if (!_slots.ContainsKey(typeof(T))) Add(make());
    }

    /// <summary>The service registered under <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => _slots.TryGetValue(typeof(T), out var slot) ? (T)_services[slot] : null;

    /// <summary>The service registered under <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">None is registered.</exception>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with the engine's services; the composition root adds it before the first scene loads.");
}
