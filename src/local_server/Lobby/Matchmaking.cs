/*
 * Turns searches for a public room into matches, driven by the searchers' own requests. A search
 * is one row in the searches table; posting or polling it runs Poll, which marks the player
 * present, gathers a group through GroupOf and either replies with a waiting ticket or opens a
 * match. FormMatch writes the match id to the rows of the whole group, so the others learn of it
 * on their next poll. Lineup seats both the waiting preview and the real match, which keeps the
 * two alike.
 */
namespace Zelk.LocalServer;

/// <summary>The search for a match in a public room. People who search together meet; bots take the seats that stay empty.</summary>
sealed class Matchmaking(Backend backend) : Feature(backend)
{
    const int MaxShownSeconds = 120;

    /// <summary>A searcher who has not asked for this long is away, and is not seated until they are back.</summary>
    static readonly TimeSpan Attention = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The UNIQUE account_id allows one search per account, so an older row must be gone before
    /// Enqueue inserts. A null match_id marks a search that is still waiting.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS searches (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE,
            room INTEGER NOT NULL,
            video_grant TEXT,
            first_seat INTEGER NOT NULL,
            first_bot INTEGER NOT NULL,
            created_at INTEGER NOT NULL,
            seen_at INTEGER NOT NULL,
            match_id TEXT);
        """;

    Matches Matches => Backend.Get<Matches>();

    public override void Map(Routes routes)
    {
        routes.Post("/api/matchmaking", Search);
        // This GET writes as well: it renews seen_at and may form the match, so a client has to
        // keep polling to stay in the running.
        routes.Get("/api/matchmaking/{id}", request => Poll(Get(request.Path("id"), request.Caller), request.Caller));
        routes.Delete("/api/matchmaking/{id}", Cancel);
    }

    /// <summary>Nothing is charged before a match forms, so a search ends without a trace.</summary>
    public void Withdraw(string accountId) => Db.Run($"DELETE FROM searches WHERE account_id = {accountId}");

    static Ticket Read(Row row) => new(
        row.Text("id"),
        row.Text("account_id"),
        row.Integer("room"),
        row.OptionalText("video_grant"),
        row.Integer("first_seat"),
        row.Integer("first_bot"),
        row.Time("created_at"),
        row.OptionalText("match_id"));

    /// <summary>Who would sit where, in order of arrival. The oldest ticket decides, so the roster holds still as it fills.</summary>
    static List<(int Seat, Seat Player)> Lineup(List<Ticket> group) =>
    [
        .. Enumerable.Range(0, Seating.Count).Select(place => (
            (group[0].FirstSeat + place) % Seating.Count,
            place < group.Count
                ? new Seat(group[place].AccountId, group[place].VideoGrant)
                : new Seat(Bots.All[(group[0].FirstBot + place) % Bots.All.Count]))),
    ];

    object Search(Request request)
    {
        var id = Backend.Get<Admissions>().Once(request, "matchmaking", () => Enqueue(request));
        return Poll(Get(id, request.Caller), request.Caller);
    }

    string Enqueue(Request request)
    {
        var room = request.Body.Integer("room", min: 0, max: Economy.Rooms.Count - 1, "INVALID_ROOM");
        var grant = Backend.Get<VideoBonus>().OfferedGrant(request);
        Backend.Get<Admissions>().MakeWay(request.Caller, Economy.Rooms[room].EntryFee);
        var id = Dice.NewId();
        // Drawn once and stored, so that Lineup gives the same seats and bots on each poll instead
        // of new ones.
        var (firstSeat, firstBot) = (Dice.Below(Seating.Count), Dice.Below(Bots.All.Count));
        Db.Run($"INSERT INTO searches VALUES ({id}, {request.Caller.Id}, {room}, {grant}, {firstSeat}, {firstBot}, {Now}, {Now}, NULL)");
        return id;
    }

    /// <summary>A ticket is gone once its player is out of its match, or can no longer pay for one.</summary>
    Ticket Get(string id, Account caller) =>
        Db.First($"SELECT * FROM searches WHERE id = {id} AND account_id = {caller.Id}", Read) is { } ticket
        && (ticket.MatchId is null ? caller.Coins >= FeeOf(ticket) : ticket.MatchId == Matches.ActiveMatchId(caller.Id))
            ? ticket
            : throw Refuse.NotFound("TICKET_NOT_FOUND");

    int FeeOf(Ticket ticket) => Economy.Rooms[ticket.Room].EntryFee;

    object Cancel(Request request)
    {
        if (Get(request.Path("id"), request.Caller).MatchId is not null)
        {
            throw Refuse.Conflict("TICKET_ALREADY_MATCHED");
        }

        Withdraw(request.Caller.Id);
        return new Cancellation(true);
    }

    object Poll(Ticket ticket, Account caller)
    {
        if (ticket.MatchId is { } matchId)
        {
            return Matched(ticket, matchId, caller);
        }

        // Must come before GroupOf, which leaves out tickets not seen within the last 4 seconds;
        // without it a late poller could miss its own ticket, and group[0] would fail on an empty
        // list.
        Db.Run($"UPDATE searches SET seen_at = {Now} WHERE id = {ticket.Id}");
        // The query puts the caller's ticket first before it applies the limit, so the caller is
        // in the group even behind a longer queue; the outer sort then restores the order of
        // arrival.
        var group = GroupOf(ticket);
        // The wait counts from the oldest ticket of the group, so a newcomer who joins someone
        // close to the limit gets a match just as soon.
        var waited = Now - group[0].CreatedAt;
        return group.Count == Seating.Count || waited >= Timings.Search
            ? Matched(ticket, FormMatch(group), caller)
            : Waiting(ticket, group, waited, caller);
    }

    /// <summary>The ticket and up to three others that could play now, oldest first.</summary>
    List<Ticket> GroupOf(Ticket ticket) => Db.All(
        $"""
        SELECT * FROM (
            SELECT searches.rowid AS place, searches.* FROM searches JOIN accounts ON accounts.id = account_id
            WHERE room = {ticket.Room} AND match_id IS NULL AND seen_at >= {Now - Attention} AND coins >= {FeeOf(ticket)}
            ORDER BY searches.id = {ticket.Id} DESC, place LIMIT {Seating.Count})
        ORDER BY place
        """,
        Read);

    string FormMatch(List<Ticket> group)
    {
        var room = Economy.Rooms[group[0].Room];
        var terms = new MatchTerms(MatchMode.Matchmaking, group[0].Room, room.TargetHands, room.EntryFee, room.WinnerPrize, room.Trophies);
        // Lineup runs in order of arrival, while Open gets the players by seat. With a first seat
        // of 2 the arrivals take seats 2, 3, 0 and 1, and the sort moves the third to the front.
        var match = Matches.Open(terms, [.. Lineup(group).OrderBy(place => place.Seat).Select(place => place.Player)]);
        foreach (var ticket in group)
        {
            Db.Run($"UPDATE searches SET match_id = {match.Id} WHERE id = {ticket.Id}");
        }

        return match.Id;
    }

    /// <summary>
    /// Shows the people in the group, then bots as the wait goes on. Halfway through, 1 + (int)(3 *
    /// 0.5) gives 2 faces; the fraction stays below 1 here, so time alone brings at most 3.
    /// </summary>
    object Waiting(Ticket ticket, List<Ticket> group, TimeSpan waited, Account caller)
    {
        // The bots arrive one by one over the wait; the last comes with the match itself.
        var found = Math.Max(group.Count, 1 + (int)((Seating.Count - 1) * (waited / Timings.Search)));
        var lineup = Lineup(group);
        var faces = PlayerFace.AtTable([.. lineup.OrderBy(place => place.Seat).Select(place => place.Player.PlayerId)], caller.Locale, Accounts);
        var players = lineup.Take(found).Select(place =>
        {
            var face = faces[place.Seat]!;
            var team = Seating.TeamOf(place.Seat);
            return new FoundPlayer(place.Player.PlayerId, face.Name, face.AvatarIndex, place.Seat, team, IsBot: !place.Player.IsPerson);
        });
        // Rounded up, so 2.3 seconds left shows as 3 and a waiting ticket does not show 0.
        var remainingSeconds = Math.Min(MaxShownSeconds, (int)Math.Ceiling((Timings.Search - waited).TotalSeconds));
        return new TicketReply(new WaitingTicket(ticket.Id, ticket.Room, "waiting", remainingSeconds, FoundPlayers: found, players));
    }

    object Matched(Ticket ticket, string gameId, Account caller)
    {
        var (match, seat) = Matches.Get(gameId, caller);
        var game = new MatchedGame(gameId, new Snapshot(Backend, match, seat).Players());
        return new TicketReply(new MatchedTicket(ticket.Id, ticket.Room, "matched", gameId, game));
    }

    sealed record Ticket(
        string Id,
        string AccountId,
        int Room,
        string? VideoGrant,
        int FirstSeat,
        int FirstBot,
        DateTimeOffset CreatedAt,
        string? MatchId);
}

/// <summary>
/// Declared as object because it holds a WaitingTicket or a MatchedTicket, which is then written by
/// its runtime type; both need an entry in WireContext.
/// </summary>
sealed record TicketReply(object Ticket);

sealed record WaitingTicket(string Id, int Room, string Status, int RemainingSeconds, int FoundPlayers, IEnumerable<FoundPlayer> Players);

sealed record FoundPlayer(string Id, string Name, int AvatarIndex, int Seat, int Team, bool IsBot);

sealed record MatchedTicket(string Id, int Room, string Status, string GameId, MatchedGame Game);

sealed record MatchedGame(string Id, IEnumerable<SeatedPlayer> Players);

sealed record Cancellation(bool Cancelled);
