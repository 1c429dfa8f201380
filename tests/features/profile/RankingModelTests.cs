/*
 * Checks the reader of the daily, weekly, VIP and coin boards, and its date parser. The payload is
 * put together once from Row, with the same twelve players on each board and p12 as the viewer,
 * and Payload.With then changes it for a case.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Profile;

namespace Zelk.Tests.PlayerProfile;

public sealed class RankingModelTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so Players must stay above Board and
    /// Board above Boards. Otherwise null would be inserted as empty text.
    /// </summary>
    static readonly string Players = string.Join(',', Enumerable.Range(1, 12).Select(Row));
    static readonly string Board = $$"""{"period": {"endsAt": "2026-03-05T00:00:00"}, "players": [{{Players}}], "me": {{Row(12)}} }""";

    static readonly string Boards = $$"""
        {"rankings": {"daily": {{Board}}, "weekly": {{Board}}, "vip": {{Board}} }, "coinRankings": {"players": [{{Players}}]} }
        """;

    /// <summary>
    /// Ranks may skip, as 70 after 11 shows, but may not repeat. A coin reward may be missing on
    /// the coin board but not on a timed one, and me may be null but not another player.
    /// </summary>
    [Theory]
    [InlineData("rankings.vip.me=null; rankings.daily.players.11.rank=70; coinRankings.players.0.coinReward=", true)]
    [InlineData("rankings.daily.players.2.rank=2", false)]
    [InlineData("rankings.daily.players.11.score=-1", false)]
    [InlineData("rankings.weekly.players.1.id='p1'", false)]
    [InlineData("rankings.weekly.players.0.coinReward=", false)]
    [InlineData("rankings.vip.me.id='p1'", false)]
    [InlineData("rankings.vip.period.endsAt=null", false)]
    [InlineData("coinRankings=", false)]
    public void One_bad_row_rejects_all_boards(string changes, bool accepted) =>
        Assert.Equal(accepted, NativeRankingCatalog.TryRead(Payload.With(Boards, changes), "p12") is not null);

    [Fact]
    public void Boards_and_names_are_cut_to_size_and_the_time_left_is_rounded_up()
    {
        var payload = Payload.With(Boards, $"rankings.daily.players.0.displayName='{new string('x', 60)}'");
        var catalog = NativeRankingCatalog.TryRead(payload, "p12");
        var end = new DateTimeOffset(2026, 3, 5, 0, 0, 0, TimeSpan.Zero);

        Assert.NotNull(catalog);
        // Daily is cut to ten rows while coins keeps all twelve, and the viewer's place 12
        // survives although its row is cut.
        Assert.Equal((10, 12, 12), (catalog.Players("daily").Count, catalog.Players("coins").Count, catalog.MyPlace("daily")?.Rank));
        Assert.Equal(50, catalog.Players("daily")[0].DisplayName.Length);
        // 1.5 seconds round up to 2. Past the end the result stays 0, and the coin board has no
        // period, so it gives 0 at any time.
        Assert.Equal(2, catalog.RemainingSeconds("daily", end.AddSeconds(-1.5)));
        Assert.Equal(0, catalog.RemainingSeconds("daily", end.AddSeconds(5)));
        Assert.Equal(0, catalog.RemainingSeconds("coins", end.AddDays(-1)));
    }

    [Fact]
    public void A_date_is_read_from_a_value_put_in_by_code_as_from_text()
    {
        // 03:30 at +03:30 is midnight UTC, the same instant as the two unmarked values, which are
        // taken as UTC. A number is not read as a date, even when its digits look like one.
        var instant = new DateTimeOffset(2026, 3, 5, 3, 30, 0, TimeSpan.FromHours(3.5));
        var unmarked = new DateTime(2026, 3, 5, 0, 0, 0, DateTimeKind.Unspecified);

        Assert.Equal(
            [instant.ToUniversalTime(), instant.ToUniversalTime(), instant.ToUniversalTime(), null, null],
            new JsonNode?[] { JsonValue.Create(instant), JsonValue.Create(unmarked), "2026-03-05T00:00:00", 20260305, null }
                .Select(NativeRankingCatalog.TryUtcDate));
    }

    static string Row(int rank) => $$"""
        {"id": "p{{rank}}", "displayName": "P", "avatarIndex": 0, "rank": {{rank}}, "score": 5, "coins": 5, "wins": 1, "gamesPlayed": 1,
         "coinReward": 0}
        """;
}
