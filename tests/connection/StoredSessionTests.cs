/*
 * Checks how a session record is stored, read back and rejected. Some tests go through a player's
 * NativeSessionQueue, whose jobs end up on a simulated disk that can be made to fail; others use
 * NativeSessionVault directly, over storage in memory. The world's clock decides whether an expiry
 * is acceptable, so the record is built from it in the constructor, after the world and the player
 * exist.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Dev;

namespace Zelk.Tests.Server;

public sealed class StoredSessionTests : IDisposable
{
    readonly World world = new();
    readonly Player player;
    readonly NativeSessionQueue queue;
    readonly NativeSessionRecord record;

    public StoredSessionTests()
    {
        player = world.BarePlayer();
        queue = player.Find<BareClient>().Sessions;
        // 400 days is the longest expiry that is accepted; 400.001 is refused below.
        record = new NativeSessionRecord(world.Address.Origin, Instance, "zelk_session=" + new string('K', 52), InDays(400));
    }

    string Instance => world.Address.InstanceId;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Jobs_run_in_order_and_a_failing_disk_stops_none_of_the_later_ones()
    {
        player.Disk.FailWrite();
        player.Await(() => queue.Write(record));
        Assert.Equal("unavailable", queue.Status);

        // Begin does not wait for the write, yet the Read after it finds the record, so the queue
        // kept the order. The earlier failure struck only the first write.
        player.Begin(() => queue.Write(record));
        Assert.Equal((record, "ready"), Read());
        Assert.Null(player.Await(() => queue.Read("11111111-1111-4111-8111-111111111111")));
        player.Disk.Unreadable = true;
        Assert.Equal((null, "unavailable"), Read());

        // The disk is still unreadable here, but after Forget the answer is "missing" and no
        // longer "unavailable".
        queue.Forget();
        Assert.Equal((null, "missing"), Read());
    }

    [Fact]
    public void Only_a_canonical_record_of_this_server_with_a_believable_expiry_is_stored()
    {
        // Each record differs from the good one in a single field. An expiry of this very moment
        // is already too late, and one without an offset is refused.
        NativeSessionRecord[] invalid =
        [
            record with { Origin = "https://other.example" },
            record with { InstanceId = Guid.Empty.ToString() },
            record with { Cookie = record.Cookie + "; Path=/" },
            record with { Cookie = "" },
            record with { ExpiresAt = InDays(400.001) },
            record with { ExpiresAt = InDays(0) },
            record with { ExpiresAt = "2026-12-01T00:00:00" },
        ];
        var vault = new NativeSessionVault(new NativeMemorySessionStorage(), world.Clock.GetUtcNow);

        // Write serves as the predicate, so it must return false for each of them.
        Assert.DoesNotContain(invalid, vault.Write);
        Assert.True(vault.Write(record));
        // Takes the clock to the moment of expiry, when the record no longer counts as valid.
        world.Clock.Skip(TimeSpan.FromDays(400));
        Assert.Equal((null, "invalid"), (vault.Read(Instance), vault.Status));
    }

    [Fact]
    public async Task The_read_paid_ahead_passes_every_check_of_a_stored_record_on_a_thread_with_no_client()
    {
        Task<bool> prepared;
        // Keeps the test's ambient context from flowing into the task. The block ends before the
        // await because the suppression has to be undone on the thread that set it.
        using (ExecutionContext.SuppressFlow())
        {
            prepared = Task.Run(NativeSessionVault.Prepare);
        }

        Assert.True(await prepared);
    }

    [Fact]
    public void A_payload_with_any_other_member_is_no_record()
    {
        var storage = new NativeMemorySessionStorage();
        new NativeSessionVault(storage, world.Clock.GetUtcNow).Write(record);
        var payload = LabJson.Parse(storage.Read(NativeSessionVault.Binding(Instance)));
        NativeSessionRecord? Parse(JsonObject members, int padTo = 0) =>
            NativeSessionVault.Parse(LabJson.Write(members).PadRight(padTo), Instance, world.Clock.GetUtcNow());

        // Trailing spaces test the size limit alone: 2048 characters pass and 2049 do not. The
        // extra member below is refused even though its value is null.
        Assert.Equal(record, Parse(payload, padTo: 2048));
        Assert.Null(Parse(payload, padTo: 2049));
        payload["Extra"] = null;
        Assert.Null(Parse(payload));
    }

    [Fact]
    public void The_token_lies_on_the_disk_neither_in_the_clear_nor_open_to_others_and_damage_reads_as_invalid()
    {
        player.Await(() => queue.Write(record));
        var files = Directory.GetFiles(player.Disk.Root, "*", SearchOption.AllDirectories);

        Assert.All(files, file => Assert.DoesNotContain("KKKKKKKK", File.ReadAllText(file), StringComparison.Ordinal));
        // Windows is let through first, since Unix file modes are not supported there.
        Assert.All(files, file => Assert.True(
            OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)));
        // A record's generated ToString would print every property, so the cookie has to be kept
        // out of it explicitly.
        Assert.DoesNotContain("KKKKKKKK", $"{record}", StringComparison.Ordinal);
        // Empties one file at a time; the write at the end of each round makes everything whole
        // again, so each round tests the loss of a single file.
        foreach (var file in files)
        {
            File.WriteAllText(file, "");
            Assert.Equal((null, "invalid"), Read());
            player.Await(() => queue.Write(record));
            Assert.Equal((record, "ready"), Read());
        }
    }

    /// <summary>
    /// The round-trip format keeps the offset and full precision, and the invariant culture keeps
    /// the text the same on every machine.
    /// </summary>
    string InDays(double days) => world.Clock.GetUtcNow().AddDays(days).ToString("o", CultureInfo.InvariantCulture);

    (NativeSessionRecord?, string) Read() => (player.Await(() => queue.Read(Instance)), queue.Status);
}
