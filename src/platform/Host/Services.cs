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

    /// <summary>The service, or none where this device lacks it.</summary>
    public T? Find<T>()
        where T : class => (T?)byType.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
