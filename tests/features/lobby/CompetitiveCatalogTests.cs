/*
 * Checks how the list of competitive tables is read from JSON, searched and timed, who may start a
 * table, and when a new snapshot is worth showing. Documents are built with the helpers of
 * TablesDocument, and With overwrites one value at a dotted path. Reading is all or nothing, so
 * the bad-value test changes a single path in a document that is otherwise accepted. The gate test
 * differs from the others in that its calls build on one another and must keep their order.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Lobby;
using static Zelk.Tests.Lobby.TablesDocument;

namespace Zelk.Tests.Lobby;

public sealed class CompetitiveCatalogTests
{
    /// <summary>
    /// Composed again at each use, so a test that changes a value starts from a new document.
    /// </summary>
    static JsonObject Sound => Of(Seated(), Listed(1), Listed(2));

    /// <summary>
    /// Some values are wrong only beside others: table number 1 is already taken by the first
    /// table, and a stranger as owner is not among the members. The online and hasEnoughCoins flags
    /// are the numbers 0 and 1, so true and 2 both fail.
    /// </summary>
    [Theory]
    [InlineData("tables", "{}")]
    [InlineData("tables.1.code", "\"code-1\"")]
    [InlineData("tables.1.code", "\"../bootstrap\"")]
    [InlineData("tables.1.code", "\"0F8FAD5B-D9CB-469F-A165-70867728950E\"")]
    [InlineData("tables.1.tableNumber", "1")]
    [InlineData("tables.1.title", "\"  \"")]
    [InlineData("tables.1.entryFee", "550")]
    [InlineData("tables.1.entryFee", "500.0")]
    [InlineData("tables.1.entryFee", "1000100")]
    [InlineData("tables.1.targetHands", "4")]
    [InlineData("tables.1.ownerAvatar", "18")]
    [InlineData("tables.1.memberCount", "0")]
    [InlineData("activeTable", "7")]
    [InlineData("activeTable.kind", "\"gathering\"")]
    [InlineData("activeTable.status", "\"in_game\"")]
    [InlineData("activeTable.ownerId", "\"stranger\"")]
    [InlineData("activeTable.members.1.seat", "0")]
    [InlineData("activeTable.members.1.online", "true")]
    [InlineData("activeTable.members.1.hasEnoughCoins", "2")]
    public void One_bad_value_rejects_the_whole_list(string path, string json) =>
        Assert.False(NativeCompetitiveCatalog.TryRead(Sound.With(path, json), Viewer, out _));

    [Fact]
    public void A_list_is_only_read_for_a_viewer_who_sits_in_its_lobby_and_holds_at_most_a_hundred_tables()
    {
        // The document seats Viewer at the active table, so reading it for someone who is not a
        // member fails as a whole.
        Assert.False(NativeCompetitiveCatalog.TryRead(Sound, "stranger", out _));
        Assert.False(NativeCompetitiveCatalog.TryRead(Of(null), " ", out _));
        Assert.False(NativeCompetitiveCatalog.TryRead(Many(101), Viewer, out _));
        Assert.Equal(100, Many(100).Read().PublicTables.Length);
        // Upper-case CODE-1 is accepted where code-1 was refused, so letter case counts when codes
        // are compared.
        Assert.Equal(4_000_000, Sound.With("tables.1.code", "\"CODE-1\"").Read().Active?.WinnerPrize);

        static JsonObject Many(int count) => Of(null, [.. Enumerable.Range(1, count).Select(number => Listed(number))]);
    }

    /// <summary>
    /// A blank search keeps the whole list in document order. A number matches anywhere inside a
    /// table number, so 12 finds 120 and 312; a leading # and the thousands mark in ۴٬۵۰۰ are
    /// ignored, and letters match in either case.
    /// </summary>
    [Theory]
    [InlineData("  ", new[] { 120, 7, 312, 4500 })]
    [InlineData(" 12 ", new[] { 120, 312 })]
    [InlineData("night", new[] { 7 })]
    [InlineData("оль", new[] { 312 })]
    [InlineData("۱۲", new[] { 120, 312 })]
    [InlineData("٣", new[] { 312 })]
    [InlineData(" #۱۲", new[] { 120, 312 })]
    [InlineData("#۴٬۵۰۰", new[] { 4500 })]
    public void A_search_looks_into_numbers_in_any_digits_titles_and_owners(string text, int[] found)
    {
        var catalog = Of(null, Listed(120), Listed(7, title: "Long NIGHT"), Listed(312, owner: "Ольга"), Listed(4500)).Read();

        Assert.Equal(found, catalog.Search(text).Select(table => table.TableNumber));
    }

    /// <summary>
    /// Against midnight UTC, 90 seconds are capped at 60 and half a second counts as 1, the offset
    /// having been applied. A past or unreadable end gives 0 without rejecting the table, and so
    /// does a table that is only waiting.
    /// </summary>
    [Theory]
    [InlineData("countdown", "2030-01-01T00:01:30Z", 60)]
    [InlineData("countdown", "2030-01-01T03:30:00.5+03:30", 1)]
    [InlineData("countdown", "2029-12-31T23:59:57", 0)]
    [InlineData("countdown", "soon", 0)]
    [InlineData("waiting", "2030-01-01T00:00:05Z", 0)]
    public void The_countdown_rounds_up_and_stays_within_a_minute(string status, string end, int seconds)
    {
        var table = Of(Seated().With("status", $"\"{status}\"").With("countdownEndsAt", $"\"{end}\"")).Read().Active;

        Assert.Equal(seconds, table?.CountdownSeconds(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero)));
    }

    [Fact]
    public void Only_the_owner_of_a_waiting_table_of_four_ready_players_can_start()
    {
        JsonObject[] unready =
        [
            Seated(members: 3),
            Seated(ownerSeat: 1),
            Seated().With("members.2.online", "0"),
            Seated().With("members.2.hasEnoughCoins", "0"),
            Seated().With("status", "\"countdown\""),
        ];

        Assert.True(Of(Seated()).Read().Active?.CanStart(Viewer));
        // A missing table would give null, which Assert.False does not accept, so these documents
        // must be readable and fail on the start rule alone.
        Assert.All(unready, table => Assert.False(Of(table).Read().Active?.CanStart(Viewer)));
    }

    [Fact]
    public void The_gate_binds_only_what_is_new_or_follows_a_failure()
    {
        var gate = new NativeCompetitiveSnapshotGate();
        var document = new JsonObject { ["tables"] = new JsonArray(), ["ignored"] = 1 };

        Assert.True(gate.ShouldBind(document, Viewer, "en", recovering: false));
        // The same content with its keys in another order counts as unchanged.
        Assert.False(gate.ShouldBind(new JsonObject { ["ignored"] = 1, ["tables"] = new JsonArray() }, Viewer, "en", recovering: false));
        // A change in any part of the document binds again, even under a key that the test calls
        // ignored.
        Assert.True(gate.ShouldBind(document.With("ignored", "2"), Viewer, "en", recovering: false));
        Assert.True(gate.ShouldBind(document, Viewer, "en", recovering: true));
        // The same document was offered just before, so the new locale alone makes it bind; the
        // next call does the same with the viewer.
        Assert.True(gate.ShouldBind(document, Viewer, "ru", recovering: false));
        Assert.True(gate.ShouldBind(document, "other", "ru", recovering: false));
        gate.Reset();
        // Nothing differs from the previous call, so the reset alone must have made the gate
        // forget it.
        Assert.True(gate.ShouldBind(document, "other", "ru", recovering: false));
    }
}
