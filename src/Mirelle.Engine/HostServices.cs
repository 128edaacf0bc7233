namespace Mirelle.Engine;

/// <summary>
/// State that lives once per host, one slot per type: caches, focus, singleton instances. Keeping it on
/// the host instead of in statics lets two hosts share a process without seeing each other.
/// </summary>
public sealed class HostServices
{
    private readonly GameHost _host;
    private readonly Dictionary<Type, object> _slots = new();

    // A host runs on one thread, but a stray read from another one must not corrupt the table.
    private readonly Lock _gate = new();

    internal HostServices(GameHost host) => _host = host;

    /// <summary>The slot of type <typeparamref name="T"/>, or null when nothing made one yet.</summary>
    public T? Get<T>() where T : class
    {
        lock (_gate) return _slots.TryGetValue(typeof(T), out var slot) ? (T)slot : null;
    }

    /// <summary>The slot of type <typeparamref name="T"/>, made by <paramref name="create"/> the first time.</summary>
    public T GetOrAdd<T>(Func<GameHost, T> create) where T : class
    {
        lock (_gate)
        {
            if (_slots.TryGetValue(typeof(T), out var slot)) return (T)slot;
            var made = create(_host);
            _slots[typeof(T)] = made;
            return made;
        }
    }
}
