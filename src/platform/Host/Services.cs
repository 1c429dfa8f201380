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
    /// Adds a service that is made when it is first asked for, by whichever thread asks first; such as one that another thread is
    /// still starting, which the first user then waits for.
    /// </summary>
    public Services AddLater<T>(Func<T> make)
        where T : class
    {
        byType[typeof(T)] = new Later(make);
        return this;
    }

    /// <summary>The service, or none where this device lacks it.</summary>
    public T? Find<T>()
        where T : class => byType.GetValueOrDefault(typeof(T)) switch
        {
            Later later => (T)later.Value,
            var service => (T?)service,
        };

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    sealed class Later(Func<object> make)
    {
        readonly Lazy<object> made = new(make);

        public object Value => made.Value;
    }
}
