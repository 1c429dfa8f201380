namespace Zelk.Platform;

/// <summary>What a host lends its client, by type: network, disk, sound, clipboard and the phone's classes.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> byType = [];

    /// <summary>Adds or replaces a service. Hosts do this before the client starts.</summary>
    public Services Add<T>(T service)
        where T : class
    {
        byType[typeof(T)] = service;
        return this;
    }

    /// <summary>
    /// Adds a service that another thread is still making. Whoever asks for it first waits for it; <see cref="Made{T}"/> lets a
    /// task wait without holding up the frames.
    /// </summary>
    public Services AddLater<T>(Task<T> making)
        where T : class => AddLater(making, () => making.GetAwaiter().GetResult());

    /// <summary>
    /// Adds a service that another thread is still making, which whoever asks for it at once gets by <paramref name="waitFor"/>:
    /// the host may then tell a failure to the one who cannot wait apart from the tasks that can.
    /// </summary>
    public Services AddLater<T>(Task<T> making, Func<T> waitFor)
        where T : class
    {
        byType[typeof(T)] = new Later(making, waitFor);
        return this;
    }

    /// <summary>
    /// The service once it is there, for a task to wait for without holding up the frames, or what making it threw; at once for
    /// any other service.
    /// </summary>
    public Task<T> Made<T>()
        where T : class => byType.GetValueOrDefault(typeof(T)) switch
        {
            Later later => (Task<T>)later.Making,
            T service => Task.FromResult(service),
            _ => Task.FromException<T>(Missing<T>()),
        };

    /// <summary>The service, or none where this device lacks it.</summary>
    public T? Find<T>()
        where T : class => byType.GetValueOrDefault(typeof(T)) switch
        {
            Later later => (T)later.Value,
            var service => (T?)service,
        };

    public T Get<T>()
        where T : class => Find<T>() ?? throw Missing<T>();

    static InvalidOperationException Missing<T>() => new($"The host provides no {typeof(T).Name}.");

    sealed class Later(Task making, Func<object> made)
    {
        public Task Making => making;

        public object Value => made();
    }
}
