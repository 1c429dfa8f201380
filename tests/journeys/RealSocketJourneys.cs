/*
 * Opens actual server connections on a free loopback port and lets simulated players sign in,
 * reconnect and shake hands through them. xUnit makes a new instance for each test, so a test has
 * its own temporary folder, port and world, and opening twice with the same options and folder
 * means the same profile. On turns an open connection into a player's device, and PatientNetwork
 * reconciles the players' stepped clock with the real time that sockets need. The servers are
 * locals declared with using, so they close before Dispose deletes the folder.
 */
using System.Net;
using System.Net.Sockets;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>Headless clients that reach the local server as a window does: over TLS on the loopback address.</summary>
public sealed class RealSocketJourneys : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zelk-sockets-").FullName;
    readonly ConnectionOptions options = new("default", FreePort(), ServeOnly: false, Remote: null, CertificateFile: null);
    readonly World world = new();

    /// <summary>
    /// Brings the stepped clock to the present: ServerConnection.Open is not handed the world's
    /// clock, so the players' time has to start out in step with real time.
    /// </summary>
    public RealSocketJourneys() => world.Clock.Skip(DateTimeOffset.UtcNow - world.Clock.GetUtcNow());

    public void Dispose()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_player_is_still_signed_in_after_a_restart_and_gets_the_published_content()
    {
        Player player;
        using (var firstRun = ServerConnection.Open(options, folder))
        {
            // Quit ends the player and the using block then closes the server, so only what the
            // two have stored reaches the second run.
            player = world.ConnectedPlayer(On(firstRun)).Quit();
        }

        using var key = ContentWorkshop.Key();
        var release = ContentWorkshop.Release(sequence: 1);
        release.Publish(new ServerOptions { DataFolder = folder }, key);
        using var secondRun = ServerConnection.Open(options, folder);
        // Only the address and the network are exchanged; the rest of the device is kept, and with
        // it what the sign-in needs to survive.
        player.Device = player.Device with { Server = secondRun.Address, Services = On(secondRun).Services };

        // C# evaluates the left argument first, so the expected id is the one known before
        // reconnecting.
        Assert.Equal(player.UserId, player.Reconnect().Request("/api/bootstrap").Data.Find("user").FindText("id"));
        player.Launch().WaitUntil(() => NativeResources.Frozen);
        Assert.Equal(release.Hash, NativeResources.ActiveHash);
    }

    [Fact]
    public void A_server_with_another_certificate_or_instance_id_is_not_accepted()
    {
        using var real = ServerConnection.Open(options, folder);
        using var other = ServerConnection.Open(options with { Port = FreePort() }, Path.Combine(folder, "other"));
        using var unpinned = ServerConnection.Open(options with { Remote = real.Address }, folder);
        string? Handshake(Device device)
        {
            var player = world.BarePlayer(device);
            return player.Await(player.Transport.Connect)?.Error;
        }

        Assert.Null(Handshake(On(real)));
        // The address of one server with the network of another: the connection itself fails. In
        // the last case the network fits and only the instance id is foreign, which gives a
        // different code.
        Assert.Equal("LOCAL_CONNECTION_UNAVAILABLE", Handshake(On(other) with { Server = real.Address }));
        Assert.Equal("LOCAL_CONNECTION_UNAVAILABLE", Handshake(On(unpinned)));
        Assert.Equal(
            "LAB_IDENTITY_MISMATCH",
            Handshake(On(real) with { Server = new ServerAddress(real.Address.Origin, other.Address.InstanceId) }));
    }

    [Fact]
    public void A_second_window_shares_the_server_and_takes_it_over_when_the_first_closes()
    {
        using var first = ServerConnection.Open(options, folder);
        using var second = ServerConnection.Open(options, folder);
        var player = world.ConnectedPlayer(On(second));
        Assert.Equal(first.Address, second.Address);

        // The using declaration disposes it once more at the end of the test, so a second Dispose
        // has to be harmless.
        first.Dispose();

        // The takeover happens in real time, so the request is repeated for up to 30 seconds until
        // one succeeds.
        Assert.True(SpinWait.SpinUntil(() => player.Request("/api/bootstrap").Ok, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void A_port_held_by_another_program_and_a_profile_in_use_are_refused()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, options.Port);
        squatter.Start();

        var refusal = Assert.Throws<LaunchException>(() => ServerConnection.Open(options, folder));
        // Can be taken only if the refused opening let go of the folder; the next attempt then
        // returns null because this one still holds it.
        using var held = FolderLock.TryTake(folder);

        Assert.Equal($"Port {options.Port} is in use by another program; choose another with --port.", refusal.Message);
        Assert.NotNull(held);
        Assert.Null(FolderLock.TryTake(folder));
    }

    [Fact]
    public void A_server_started_beside_the_window_is_waited_for_on_first_use_and_its_failure_is_kept_for_the_launch_to_tell()
    {
        var services = new Services();
        using (var starting = StartingServer.Begin(options, folder))
        {
            starting.Lend(services);
            Assert.StartsWith("https://", services.Get<ServerAddress>().Origin, StringComparison.Ordinal);
            Assert.Same(starting.Opened.Network, services.Get<INetwork>());
            Assert.Null(FolderLock.TryTake(folder));
        }

        // Closing the server has to release the folder and the port, as the rest of the test
        // occupies that port itself.
        using (var free = FolderLock.TryTake(folder))
        {
            Assert.NotNull(free);
        }

        using var squatter = new TcpListener(IPAddress.Loopback, options.Port);
        squatter.Start();
        using var refused = StartingServer.Begin(options, folder);
        refused.Lend(services);

        Assert.Throws<LaunchException>(() => services.Get<INetwork>());
        Assert.Equal(
            $"Port {options.Port} is in use by another program; choose another with --port.",
            Assert.Throws<LaunchException>(() => refused.Opened).Message);

        // The launch tells the reason; a task of the client's that waits for the server is not woken to tell it first.
        Assert.False(SpinWait.SpinUntil(() => services.Made<INetwork>().IsCompleted, TimeSpan.FromMilliseconds(300)));
        Assert.False(services.Made<ServerAddress>().IsCompleted);
    }

    // The opening sleeps and waits; on one processor the pool has a single thread, which the window's first frame waits for.
    [Fact]
    public void The_server_that_starts_beside_the_window_leaves_the_pool_to_the_window()
    {
        // Starts as null to tell a delegate that never ran from one that ran off the pool:
        // Assert.False fails on null as well.
        bool? onPool = null;
        using var starting = StartingServer.Begin(() =>
        {
            onPool = Thread.CurrentThread.IsThreadPoolThread;
            return ServerConnection.Open(options, folder);
        });

        Assert.StartsWith("https://", starting.Opened.Address.Origin, StringComparison.Ordinal);
        Assert.False(onPool);
    }

    [Fact]
    public void A_handshake_begun_before_the_server_listens_waits_for_it_and_leaves_its_failure_to_the_launch()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, options.Port);
        squatter.Start();
        using var refused = StartingServer.Begin(options, folder);
        var player = world.BarePlayer(new Device { Services = refused.Lend });

        var handshake = player.Begin(player.Transport.Connect);
        // Blocks until the opening has failed; only then does another second of the player's time
        // show that the handshake stays pending.
        Assert.Throws<LaunchException>(() => refused.Opened);
        player.Wait(1);

        Assert.False(handshake.IsCompleted);
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port; disposing the probe on return gives it up so
        // that the server can bind it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static Device On(ServerConnection connection) => ContentWorkshop.Trusting(new Device
    {
        Server = connection.Address,
        Services = services => services.Add<INetwork>(new PatientNetwork(connection.Network)),
    });

    /// <summary>Holds the stepped clock still while a real transfer runs.</summary>
    sealed class PatientNetwork(INetwork real) : INetwork
    {
        /// <summary>
        /// Blocks the calling thread until the reply is there, so that thread steps no frame
        /// between sending and answer. The caller's own timeout is replaced by a minute.
        /// </summary>
        public HttpTransfer Send(HttpCall call)
        {
            var transfer = real.Send(call with { Timeout = TimeSpan.FromMinutes(1) });
            SpinWait.SpinUntil(() => transfer.Reply is not null);
            return transfer;
        }
    }
}
