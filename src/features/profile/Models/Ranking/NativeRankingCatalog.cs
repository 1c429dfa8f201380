using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>The three score boards and the coin board, as one viewer sees them.</summary>
public sealed class NativeRankingCatalog
{

    readonly string viewerId;
    readonly Dictionary<string, Board> boards;

    NativeRankingCatalog(StrictObject payload, string viewerId)
    {
        this.viewerId = viewerId;
        var scores = payload.Object("rankings");
        boards = new Dictionary<string, Board>
        {
            [RankingBoards.Daily] = scores.Object(RankingBoards.Daily, ReadScoreBoard),
            [RankingBoards.Weekly] = scores.Object(RankingBoards.Weekly, ReadScoreBoard),
            [RankingBoards.Vip] = scores.Object(RankingBoards.Vip, ReadScoreBoard),
            [RankingBoards.Coins] = new(ReadPlayers(payload.Object("coinRankings"), coins: true, RankingBoards.ListedBalances)),
        };
    }

    public static bool AllowsRequest(string? path, string? method) => path == ApiPaths.Progression && method == "GET";

    public static NativeRankingCatalog? TryRead(JsonObject? payload, string? authenticatedViewerId) =>
        string.IsNullOrWhiteSpace(authenticatedViewerId)
            ? null
            : Strict.Read(payload, data => new NativeRankingCatalog(data, authenticatedViewerId));

    /// <summary>A time without an offset is taken as UTC.</summary>
    public static DateTimeOffset? TryUtcDate(JsonNode? token) => token.AsTime();

    public IReadOnlyList<NativeRankingPlayer> Players(string? board) => Find(board)?.Players ?? [];

    /// <summary>The viewer's own row, however far down it is; none when unranked.</summary>
    public NativeRankingPlayer? MyPlace(string? board) => Find(board)?.Me;

    public bool IsViewer(NativeRankingPlayer? player) => player?.Id == viewerId;

    /// <summary>Whole seconds, rounded up, until the board's period ends; 0 when it has ended or the board has none.</summary>
    public int RemainingSeconds(string? board, DateTimeOffset utcNow) =>
        Find(board)?.EndsAt is { } end ? (int)Math.Clamp(Math.Ceiling((end - utcNow).TotalSeconds), 0, int.MaxValue) : 0;

    // Rows beyond the limit are not shown, but a fault in one of them still rejects the payload.
    static NativeRankingPlayer[] ReadPlayers(StrictObject board, bool coins, int limit)
    {
        var players = board.Objects("players", row => NativeRankingPlayer.Read(row, coins)).UniqueBy(player => player.Id);
        Strict.Require(players.Zip(players.Skip(1)).All(pair => pair.First.Rank < pair.Second.Rank), "ranks rise strictly");
        return [.. players.Take(limit)];
    }

    Board ReadScoreBoard(StrictObject board)
    {
        var endsAt = TryUtcDate(board.Object("period")["endsAt"].Node);
        var me = board.Optional("me")?.Object(row => NativeRankingPlayer.Read(row, coinBoard: false));
        Strict.Require(endsAt is not null && (me is null || IsViewer(me)));
        return new Board(ReadPlayers(board, coins: false, RankingBoards.ListedScores), me, endsAt);
    }

    Board? Find(string? board) => boards.GetValueOrDefault(board ?? "");

    sealed record Board(IReadOnlyList<NativeRankingPlayer> Players, NativeRankingPlayer? Me = null, DateTimeOffset? EndsAt = null);
}
