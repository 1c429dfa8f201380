/*
 * Checks how the game server starts, how it refuses to start and what it keeps, using real
 * folders, ports and certificates. Some tests call GameServer.Listen on a temporary folder, one
 * runs the desktop program as a child process, and the rest go through a durable ServerRig. The
 * certificate tests read the identity that the server left in its folder and pass it to AskHealth,
 * which connects with trust in that alone. Each test makes its own folder or rig, so they share no
 * state.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class HostingTests
{
    [Fact]
    public async Task A_second_window_finds_the_port_taken_and_can_trust_the_running_server()
    {
        var folder = Directory.CreateTempSubdirectory("zelk-server-");
        // Port 0 lets the system pick a free port; the one it picked is read back from the
        // server's Origin.
        var options = new ServerOptions { DataFolder = folder.FullName, Port = 0 };
        // The block closes the server before its folder is deleted below.
        using (var server = GameServer.Listen(options))
        {
            Assert.ThrowsAny<IOException>(() => GameServer.Listen(options with { Port = new Uri(server.Origin).Port }));
            // Read after the failed second start on the same folder. Had that start put another
            // certificate there, the request below would not trust the server still running.
            var identity = Assert.IsType<ServerIdentity>(ServerIdentity.Read(folder.FullName));

            using var health = await AskHealth(server, identity);

            // What a client reads from the folder is the public part only.
            Assert.False(identity.Certificate.HasPrivateKey);
            Assert.Equal(identity.InstanceId, JsonNode.Parse(await health.Content.ReadAsStringAsync())?.Text("instanceId"));
            Assert.True(health.Headers.Contains("x-zelk-server-received-at") && health.Headers.Contains("x-zelk-server-responded-at"));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_certificate_made_while_the_clock_ran_ahead_is_made_again_once_it_is_put_right()
    {
        var folder = Directory.CreateTempSubdirectory("zelk-server-");
        using (var key = ECDsa.Create(ECCurve.NamedCurves.nistP256))
        {
            var request = new CertificateRequest("CN=Zelk local server", key, HashAlgorithmName.SHA256);
            // Valid from 70 years ahead for 800 days, so it cannot be valid today, and the server
            // has to replace it for the request below to succeed.
            var ahead = DateTimeOffset.UtcNow.AddYears(70);
            using var early = request.CreateSelfSigned(ahead, ahead.AddDays(800));
            File.WriteAllBytes(Path.Combine(folder.FullName, "tls.pfx"), early.Export(X509ContentType.Pkcs12));
        }

        using (var server = GameServer.Listen(new ServerOptions { DataFolder = folder.FullName, Port = 0 }))
        {
            var identity = Assert.IsType<ServerIdentity>(ServerIdentity.Read(folder.FullName));

            using var health = await AskHealth(server, identity);

            Assert.Equal(HttpStatusCode.OK, health.StatusCode);
            // NotBefore is given in local time, hence Now and not UtcNow.
            Assert.True(identity.Certificate.NotBefore <= DateTime.Now);
        }

        folder.Delete(recursive: true);
    }

    // As a client of the server does: trusting only the certificate that the server's folder names.
    static async Task<HttpResponseMessage> AskHealth(GameServer server, ServerIdentity identity)
    {
        // Keeps a proxy configured on the machine out of the way of this request.
        using var handler = new SocketsHttpHandler { UseProxy = false };
        handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
            CustomTrustStore = { identity.Certificate },
        };
        using var client = new HttpClient(handler);
        // GetAsync throws if the certificate is not trusted, so getting any reply at all already
        // proves the trust.
        var reply = await client.GetAsync($"{server.Origin}/api/candidate/health?avatarCatalog=2");
        // The client and its handler are disposed on return, so the body is held in memory first.
        // The reply itself is the caller's to dispose.
        await reply.Content.LoadIntoBufferAsync();
        return reply;
    }

    [Theory]
    [InlineData("server.db")]
    [InlineData("instance-id")]
    [InlineData("tls.pfx")]
    public void A_folder_where_a_data_file_belongs_is_named_and_each_try_leaves_nothing_behind(string name)
    {
        var folder = Directory.CreateTempSubdirectory("zelk-server-");
        Directory.CreateDirectory(Path.Combine(folder.FullName, name));
        var options = new ServerOptions { DataFolder = folder.FullName, Port = 0 };

        // The second round shows that the first failure left nothing that changes the outcome,
        // such as a lock or a half-made file.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Dispose matters only if Listen wrongly succeeds: it then closes that server before
            // the assertion fails.
            var error = Assert.ThrowsAny<IOException>(() => GameServer.Listen(options).Dispose());
            Assert.Contains($"{name}\" is a folder where a file belongs", error.Message, StringComparison.Ordinal);
        }

        Assert.Empty(folder.EnumerateFiles("*.tmp"));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_database_that_cannot_even_be_opened_is_told_as_a_disk_failure()
    {
        // SQLite opens no file whose full name is longer than 512 bytes, a path that the file system itself allows.
        var root = Directory.CreateTempSubdirectory("zelk-server-");
        // Five names of 120 characters with their separators make 605 characters, past the 512
        // even before the root is counted, while each single name stays short enough for common
        // file systems.
        var folder = Path.Combine([root.FullName, .. Enumerable.Repeat(new string('d', 120), 5)]);
        var options = new ServerOptions { DataFolder = folder, Port = 0 };

        var error = Assert.ThrowsAny<IOException>(() => GameServer.Listen(options).Dispose());

        Assert.StartsWith($"The local server's database in {folder} cannot be opened", error.Message, StringComparison.Ordinal);
        root.Delete(recursive: true);
    }

    // The program runs under a limit on the size of the files it writes, whose signal is ignored: each write that goes past it
    // fails as it would on a full disk, after its file was made.
    [Fact]
    public async Task A_write_that_the_disk_refuses_halfway_leaves_no_temporary_file()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("zelk-server-");
        // The shell takes the three arguments added below as $0, $1 and $2: program, folder and
        // port, in that order. Because of exec the program replaces the shell, so the limit, the
        // ignored signal, the exit code and Kill all apply to the program itself.
        var limited = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", "trap '' XFSZ; ulimit -f 1; exec \"$0\" --serve --data-dir \"$1\" --port \"$2\"" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" },
        };
        // Opened only to learn a free port number, since the program is given its port as an
        // argument.
        var port = new TcpListener(IPAddress.Loopback, 0);
        port.Start();
        limited.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zelk.Desktop"));
        limited.ArgumentList.Add(folder.FullName);
        limited.ArgumentList.Add(((IPEndPoint)port.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture));
        // Must happen before the program starts, which binds the same port.
        port.Stop();

        using var server = Process.Start(limited) ?? throw new InvalidOperationException("The program did not start.");
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Cancelling the token ends the waits below but not the process, so the process is killed
        // as well. Declared last, this registration is disposed first, before the process it
        // refers to.
        using var ending = patience.Token.Register(() => server.Kill());
        // Reading to the end before waiting for the exit keeps the program from blocking on a full
        // error pipe.
        var refusal = await server.StandardError.ReadToEndAsync(patience.Token);
        await server.WaitForExitAsync(patience.Token);

        Assert.NotEqual(0, server.ExitCode);
        Assert.Contains("The local server cannot start", refusal, StringComparison.Ordinal);
        Assert.Empty(folder.EnumerateFiles("*.tmp", SearchOption.AllDirectories));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_database_that_the_disk_refuses_is_told_in_one_line_once_until_a_request_gets_through()
    {
        using var rig = new ServerRig(durable: true, expectsErrors: true);
        void Limit(long pages) => rig.Server.Transact(backend => backend.Db.Run(FormattableStringFactory.Create($"PRAGMA max_page_count = {pages}")));
        Answer Register() => rig.Stranger.Post("/api/auth/register", new { deviceName = "Test", onboarding = "wdjhq-mxxdx-vkhh-f2", locale = "en" });
        // Stops at the first status other than 200. If all 500 attempts succeed it gives 0, which
        // fails the assertions below; the status 500 they expect is unrelated to the number of
        // attempts.
        int RegisterUntilRefused() => Enumerable.Range(0, 500).Select(_ => Register().Status).FirstOrDefault(status => status != 200);

        // SQLite refuses to grow the database past this as it refuses on a full disk.
        Limit(rig.Server.Transact(backend => backend.Db.Number($"PRAGMA page_count")));
        // The limit equals the present size, but pages already in the file may have room left, so
        // some registrations can still succeed before one is refused.
        Assert.Equal(500, RegisterUntilRefused());
        Register().Refused(500, "SERVER_ERROR");
        Register().Refused(500, "SERVER_ERROR");

        // Three refusals so far, one error told.
        var told = Assert.Single(rig.Errors);
        Assert.Equal(
            $"The local server's database in {rig.Server.Options.DataFolder} takes no writes: SQLite Error 13: 'database or disk is full'.",
            told.Message);
        Assert.Null(told.InnerException);

        Limit(1_000_000);
        // This success ends the silence, so the next run of refusals is told again and brings the
        // count to two.
        Register().Ok();
        // The page count is read afresh, as the registration above may have made the database
        // grow.
        Limit(rig.Server.Transact(backend => backend.Db.Number($"PRAGMA page_count")));
        Assert.Equal(500, RegisterUntilRefused());
        Assert.Equal(2, rig.Errors.Count);
    }

    [Fact]
    public void A_restart_keeps_the_instance_and_the_sessions_and_repeats_no_id()
    {
        using var rig = new ServerRig(durable: true);
        var instance = rig.Server.InstanceId;
        var player = rig.Register();

        rig.Restart();

        Assert.Equal(instance, rig.Server.InstanceId);
        // The same caller is used on both sides of the restart, so this answer shows that its
        // earlier session still holds.
        Assert.Equal(player.Id, player.Bootstrap.Text("user.id"));
        Assert.NotEqual(player.Id, rig.Register().Id);
    }

    [Fact]
    public void Each_mirror_serves_its_own_feed_and_bundles_and_no_other_file()
    {
        const string Mirrors = "/content/ludra/v1/native-android";
        using var rig = new ServerRig(durable: true);
        var bundle = $"{new string('a', 64)}.bundle";
        var backup = Directory.CreateDirectory(Path.Combine(ContentMirrors.Folder(rig.Server.Options) ?? "", "backup")).FullName;
        string[] served = ["latest.json", bundle];
        // signing.key is really written beside the served files, so its 404 below cannot come from
        // the file being absent.
        foreach (var name in served.Append("signing.key"))
        {
            File.WriteAllBytes(Path.Combine(backup, name), [1, 2, 3]);
        }

        Assert.All(served, name => Assert.Equal([1, 2, 3], rig.Stranger.Get($"{Mirrors}/backup/{name}").Content));
        // The first path shows that a mirror does not fall back on another's files, as only backup
        // has a latest.json. The last two hold encoded slashes that would lead out of the mirror's
        // folder if they were decoded into a file path.
        Assert.All(
            ["primary/latest.json", "backup/signing.key", "backup/..%2F..%2Fserver.db", "..%2Fcontent%2Fbackup/latest.json"],
            path => rig.Stranger.Get($"{Mirrors}/{path}").Refused(404, "CONTENT_NOT_FOUND"));
    }
}
