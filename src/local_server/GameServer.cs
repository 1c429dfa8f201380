using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Zelk.LocalServer;

/// <summary>A running stand-in for the game server. It has no timers: its world moves on when a request arrives.</summary>
public sealed class GameServer : IDisposable
{
    readonly Backend backend;
    readonly WebApplication app;
    bool disposed;

    GameServer(Backend backend, WebApplication app)
    {
        this.backend = backend;
        this.app = app;
    }

    public string InstanceId => backend.InstanceId;

    public ServerOptions Options => backend.Options;

    /// <summary>Scheme, address and port, without a trailing slash.</summary>
    public string Origin => app.Urls.FirstOrDefault() ?? OriginOf(Options.Port);

    /// <summary>The public part of the TLS certificate; none unless the server listens on a socket.</summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>The web host's services, among them the transport that the server was started on.</summary>
    public IServiceProvider Services => app.Services;

    public static string OriginOf(int port) => $"https://{IPAddress.Loopback}:{port}";

    /// <summary>Serves TLS on the loopback address. The port accepts connections when this returns.</summary>
    /// <exception cref="IOException">The port is taken, or the data folder cannot be used.</exception>
    public static GameServer Listen(ServerOptions options)
    {
        // Making the certificate's TLS context reads every certificate that the system trusts, which takes longer than building
        // the web host and opening the database. So it is made beside them, and the server listens without waiting for it: a
        // client may connect and send its first request meanwhile, and its handshake goes on once the context is there.
        var certificate = Task.Run(() => LoopbackCertificate.LoadOrCreate(options.DataFolder));
        // A certificate that cannot be had is told by this method; no context is then made.
        var tls = certificate.ContinueWith(
            loaded => LoopbackCertificate.OpenTls(loaded.Result),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        (Backend, WebApplication) launched;
        try
        {
            launched = Launch(options, host => host
                .UseKestrelCore()
                .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port, port => port.UseHttps(new TlsHandshakeCallbackOptions
                {
                    OnConnection = async _ => new SslServerAuthenticationOptions { ServerCertificateContext = await tls },
                }))));
        }
        catch
        {
            // The certificate may still be being written to the data folder, which the caller gives up on.
            ((IAsyncResult)certificate).AsyncWaitHandle.WaitOne();
            throw;
        }

        var (backend, app) = launched;
        try
        {
            return new GameServer(backend, app) { Certificate = LoopbackCertificate.PublicPart(certificate.GetAwaiter().GetResult()) };
        }
        catch
        {
            new GameServer(backend, app).Dispose();
            throw;
        }
    }

    /// <summary>Serves on whatever transport <paramref name="useServer"/> installs, such as one that stays in process.</summary>
    public static GameServer Start(ServerOptions options, Action<IWebHostBuilder> useServer)
    {
        var (backend, app) = Launch(options, useServer);
        return new GameServer(backend, app);
    }

    /// <summary>Reads or changes the server's state from outside, in one transaction, as a request would.</summary>
    public T Transact<T>(Func<Backend, T> work) => backend.Transact(() => work(backend));

    /// <summary>Changes the economy, the timings or the release for all later requests.</summary>
    public void Reconfigure(Func<ServerOptions, ServerOptions> change) => backend.Transact(() => backend.Options = change(Options));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Wait(() => app.StopAsync());
        ((IDisposable)app).Dispose();
        backend.Close();
    }

    static (Backend, WebApplication) Launch(ServerOptions options, Action<IWebHostBuilder> useServer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        useServer(builder.WebHost);
        var backend = new Backend(options);
        var app = builder.Build();
        try
        {
            Routes.MapAll(app, backend);
            Wait(() => app.StartAsync());
            return (backend, app);
        }
        catch
        {
            ((IDisposable)app).Dispose();
            backend.Close();
            throw;
        }
    }

    // On the pool, so that the caller's synchronisation context cannot deadlock the wait.
    static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and the other signals to the program that the server runs in.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
