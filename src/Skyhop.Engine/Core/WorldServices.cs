namespace Skyhop.Engine.Core;

/// <summary>
/// Per-world services outside the core, one instance per type: platform SDK stand-ins, the device clock.
/// Main thread only.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<T> create) where T : class
    {
        if (!services.TryGetValue(typeof(T), out object? service))
        {
            service = create();
            services[typeof(T)] = service;
        }
        return (T)service;
    }

    /// <summary>Puts <paramref name="service"/> in place of any earlier <typeparamref name="T"/> (tests set fakes this way).</summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;
}
