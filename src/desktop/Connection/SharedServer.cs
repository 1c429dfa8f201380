using System.Diagnostics;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// The local server of a data folder, as all windows on that folder share it: the first one runs it, and when that window closes
/// another takes over, so that the rest can play on.
/// </summary>
sealed class SharedServer : IDisposable
{
    const int HealthBytes = 16_384;

    static readonly TimeSpan StartingTime = TimeSpan.FromSeconds(5);
    static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan TakeOverInterval = TimeSpan.FromMilliseconds(500);

    readonly string folder;
    readonly int port;
    readonly Lock gate = new();
    readonly Timer takeOver;
    OwnedServer? owned;
    bool disposed;

    /// <exception cref="LaunchException">The server can be neither started nor found.</exception>
    public SharedServer(string folder, int port)
    {
        (this.folder, this.port) = (folder, port);
        Identity = StartOrJoin();
        takeOver = new Timer(_ => TakeOver(), state: null, TakeOverInterval, owned is null ? TakeOverInterval : Timeout.InfiniteTimeSpan);
    }

    public ServerIdentity Identity { get; }

    public string Origin => GameServer.OriginOf(port);

    public void Dispose()
    {
        takeOver.Dispose();
        lock (gate)
        {
            disposed = true;
            owned?.Dispose();
            owned = null;
        }
    }

    // The window that holds the folder may have been opened a moment ago and not be listening yet.
    ServerIdentity StartOrJoin()
    {
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < StartingTime; Thread.Sleep(RetryInterval))
        {
            owned ??= OwnedServer.TryStart(folder, port);
            if (owned?.Server is { Certificate: { } certificate } server)
            {
                return new ServerIdentity(server.InstanceId, certificate);
            }

            if (ServerIdentity.Read(folder) is { } identity && Answers(identity))
            {
                return identity;
            }
        }

        throw new LaunchException($"Another window runs the local server, but not on port {port}; give both the same --port.");
    }

    // Only this folder's server has the key of the pinned certificate.
    bool Answers(ServerIdentity identity)
    {
        using var network = new SocketNetwork(identity.Certificate);
        using var health = network.Send(new HttpCall("GET", new Uri($"{Origin}/api/candidate/health"), StartingTime, HealthBytes));
        SpinWait.SpinUntil(() => health.Reply is not null);
        return health.Reply is { Status: 200 };
    }

    void TakeOver()
    {
        lock (gate)
        {
            try
            {
                owned ??= disposed ? null : OwnedServer.TryStart(folder, port);
            }
            catch (LaunchException)
            {
                // The port may not be free yet. The client shows a lost connection meanwhile, and the next tick tries again.
            }
        }
    }
}
