using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>Keeps the matches. A match lives in the database alone, and each change to it is paid for in the same transaction.</summary>
sealed class Matches(Backend backend) : Feature(backend)
{
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS matches (id TEXT PRIMARY KEY, state TEXT NOT NULL, due_at INTEGER);
        CREATE INDEX IF NOT EXISTS matches_due ON matches (due_at);
        CREATE TABLE IF NOT EXISTS playing (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            match_id TEXT NOT NULL REFERENCES matches);
        """;

    public Referee Referee => new(Dice, Timings);

    /// <summary>The match that the account is seated in, until it is over or forfeited.</summary>
    public string? ActiveMatchId(string accountId) => Db.Text($"SELECT match_id FROM playing WHERE account_id = {accountId}");

    /// <summary>A match with the account's seat in it. To those who never sat there it does not exist.</summary>
    public (Match Match, int Seat) Get(string matchId, Account account) =>
        Db.First($"SELECT state FROM matches WHERE id = {matchId}", Read) is { } match && match.SeatOf(account.Id) is { } seat
            ? (match, seat)
            : throw Refuse.NotFound("GAME_NOT_FOUND");

    /// <summary>As <see cref="Get"/>, for what only a player who has not given up may do.</summary>
    public (Match Match, int Seat) GetUnforfeited(string matchId, Account account) =>
        Get(matchId, account) is var (match, seat) && !match.Seats[seat].Forfeited
            ? (match, seat)
            : throw Refuse.Forbidden("PLAYER_FORFEITED");

    /// <summary>Seats the players and takes their entry fees. The cards are dealt when all have entered.</summary>
    public Match Open(MatchTerms terms, IReadOnlyList<Seat> seats)
    {
        var match = Referee.Open(terms, seats, Now);
        Db.Run($"INSERT INTO matches VALUES ({match.Id}, {Wire.Store(match)}, {Referee.DueAt(match)})");
        foreach (var seat in match.People())
        {
            Db.Run($"INSERT INTO playing VALUES ({seats[seat].PlayerId}, {match.Id})");
            new Cashier(Backend).Charge(match, seat);
        }

        return match;
    }

    /// <summary>Stores the next state of a match, and settles with everyone for whom it ended.</summary>
    public Match Change(Match before, Match after) => ReferenceEquals(before, after) ? before : Store(Settle(before, after, Now));

    /// <summary>Plays the match forward, each step at the time when it fell due, as if somebody had been watching.</summary>
    public Match Advance(Match match, DateTimeOffset until)
    {
        var referee = Referee;
        var current = match;
        while (referee.DueAt(current) is { } due && due <= until)
        {
            current = Settle(current, referee.MoveOn(current, due), due);
        }

        return ReferenceEquals(current, match) ? match : Store(current);
    }

    public override void CatchUp()
    {
        foreach (var match in Db.All($"SELECT state FROM matches WHERE due_at <= {Now} ORDER BY due_at", Read))
        {
            // The stored time was worked out under timings that may since have changed.
            if (ReferenceEquals(Advance(match, Now), match))
            {
                Store(match);
            }
        }
    }

    public override void Describe(Account account, JsonObject bootstrap)
    {
        bootstrap["activeGame"] = null;
        if (ActiveMatchId(account.Id) is { } id)
        {
            var (match, seat) = Get(id, account);
            bootstrap["activeGame"] = Wire.Node(new ActiveGame(id, match.Terms.Mode, ReconnectDeadline: Referee.KeptUntil(match, seat)));
        }
    }

    static Match Read(Row row) => Wire.Restore<Match>(row.Text("state"));

    Match Settle(Match before, Match after, DateTimeOffset at)
    {
        if (before.IsOver)
        {
            return after;
        }

        var wasDealt = before.Launch.Status == LaunchStatus.Active;
        foreach (var seat in before.People().Where(seat => after.IsOver || after.Seats[seat].Forfeited))
        {
            Db.Run($"DELETE FROM playing WHERE account_id = {after.Seats[seat].PlayerId}");
            var cashier = new Cashier(Backend);
            if (wasDealt)
            {
                cashier.PayOut(after, seat, at);
            }
            else
            {
                cashier.Refund(after, seat);
            }
        }

        return !wasDealt && after.Launch.Status == LaunchStatus.Active ? Backend.Get<VideoBonus>().SpendGrants(after) : after;
    }

    Match Store(Match match)
    {
        Db.Run($"UPDATE matches SET state = {Wire.Store(match)}, due_at = {Referee.DueAt(match)} WHERE id = {match.Id}");
        return match;
    }
}

/// <summary>The match that a player is seated in, as the bootstrap names it.</summary>
sealed record ActiveGame(string Id, MatchMode Mode, DateTimeOffset ReconnectDeadline);
