using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>
/// The real local server and any number of headless clients, in one process and on one stepped clock. A seed repeats a run exactly.
/// Disposing it throws if a client or the server met an error that nobody said to expect.
/// </summary>
public sealed class World : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-world-");
    readonly List<Player> players = [];
    readonly List<Exception> serverErrors = [];
    readonly Stopwatch serving = new();
    readonly Random seeds;
    ServerOptions options;
    GameServer? server;
    HttpMessageHandler? handler;

    /// <param name="seed">Decides every deal and id.</param>
    /// <param name="configure">Changes the server's economy, timings or release.</param>
    public World(int seed = 1, Func<ServerOptions, ServerOptions>? configure = null)
    {
        seeds = new Random(seed);
        options = new ServerOptions { DataFolder = Path.Combine(folder.FullName, "server"), Clock = Clock, OnError = serverErrors.Add };
        options = configure?.Invoke(options) ?? options;
        StartServer();
        Address = new ServerAddress(Server.Origin, Server.InstanceId);
    }

    public Lockstep Clock { get; } = new();

    /// <summary>Faults for, and the log of, the requests of all players.</summary>
    public NetworkScript Network { get; } = new();

    public GameServer Server => server ?? throw new InvalidOperationException("The server is down.");

    public ServerAddress Address { get; }

    /// <summary>The real time that the server has spent answering.</summary>
    public TimeSpan ServerTime => serving.Elapsed;

    public Economy Economy => Server.Options.Economy;

    public Timings Timings => Server.Options.Timings;

    /// <summary>A fresh install of the whole client, about to run its first frame.</summary>
    public Player NewPlayer(Device? device = null) => Install(device).Launch();

    /// <summary>The whole client, settled on Home, for an account with a complete profile.</summary>
    public Player SignedInPlayer(Device? device = null, string locale = "en", string? name = null, Amounts? extra = null)
    {
        var player = ConnectedPlayer(device, locale);
        name ??= locale switch { "fa" => "سارا", "ru" => "Мира", _ => "Sara" };
        player.Request(ApiPaths.Bootstrap, "PATCH", NativeAccountInput.Profile(name, age: 30, avatar: 2, locale));
        if (extra is { } amounts)
        {
            Give(player, amounts);
        }

        return player.Launch().WaitOn(NativeAppRoute.Home);
    }

    /// <summary>A new account behind a ready transport and gateway, with no app above them: for trying one layer on its own.</summary>
    public Player ConnectedPlayer(Device? device = null, string locale = "en")
    {
        var player = BarePlayer(device);
        player.UserId = player.Await(() => player.Find<BareClient>().Register(locale));
        return player;
    }

    /// <summary>A transport that has sent nothing yet, with no app above it.</summary>
    public Player BarePlayer(Device? device = null) => Install(device).LaunchBare();

    /// <summary>The player's account as the server holds it.</summary>
    public Account Account(Player player) => Server.Transact(backend => backend.Accounts.Get(player.UserId));

    /// <summary>Credits, or with negative amounts debits, the player's account behind the client's back.</summary>
    public void Give(Player player, Amounts amounts) =>
        Server.Transact(backend => backend.Wallet.Apply(player.UserId, amounts, "given", $"{NextSeed()}"));

    public void Run(double seconds) => Clock.Run(seconds);

    /// <exception cref="TimeoutException">The condition still does not hold after that many seconds of the stepped clock.</exception>
    public void RunUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Clock.RunUntil(condition, seconds))
        {
            throw new TimeoutException($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>From now on every connection fails.</summary>
    public void StopServer()
    {
        options = server?.Options ?? options;
        handler?.Dispose();
        server?.Dispose();
        (server, handler) = (null, null);
    }

    /// <summary>Starts the server, or restarts it, on the data that it left.</summary>
    public void StartServer()
    {
        StopServer();
        server = GameServer.Start(options with { Seed = NextSeed() }, host => host.UseTestServer());
        handler = new TimedHandler(((TestServer)server.Services.GetRequiredService<IServer>()).CreateHandler(), serving);
    }

    public void Dispose()
    {
        players.ForEach(player => player.Quit());
        StopServer();
        folder.Delete(recursive: true);
        string[] errors =
        [
            .. serverErrors.Select(error => $"Server: {error}"),
            .. players.SelectMany((player, index) => player.UnexpectedErrors.Select(entry => $"Player {index + 1}: {entry}")).Distinct(),
        ];
        if (errors.Length > 0)
        {
            throw new InvalidOperationException(string.Join(Environment.NewLine, ["Errors were logged.", .. errors]));
        }
    }

    // Each run gets a seed of its own: a restarted client or server must not make the same ids again.
    internal int NextSeed() => seeds.Next();

    Player Install(Device? device)
    {
        device ??= new Device();
        var network = new NetworkScript(Network);
        if (!device.GetsLoginGift)
        {
            network.Every("GET", "/api/candidate/login-reward", new NetworkFault { DropsRequest = true });
        }

        var host = device.Host with
        {
            Lockstep = Clock,
            DataFolder = Path.Combine(folder.FullName, $"player-{players.Count + 1}"),
            Server = () => handler,
            Network = network,
        };
        players.Add(new Player(this, device with { Host = host }));
        return players[^1];
    }
}
