/*
 * Tracks one matchmaking attempt from Begin to Matched, or back to Idle after a cancel, a
 * rejection or a reset. An ordinary search gets a ticket through AcceptTicket and then follows
 * AcceptStatus; a first play has its game from AcceptFirstPlayGame and reveals players through
 * AdvanceFirstPlay. Both meet at Ready and go on through Countdown and Entering. Only MoveTo sets
 * Status, and it raises Revision, as do the few changes that leave Status alone, so a reader can
 * compare Revision to notice a change.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using static Zelk.Features.Lobby.NativeMatchStatus;

namespace Zelk.Features.Lobby;

/// <summary>
/// The status machine of one matchmaking attempt. Every operation checks its guard first and changes nothing when it refuses;
/// those that a late reply could reach take the number of the attempt that it belongs to.
/// </summary>
public sealed class NativeMatchmakingState
{
    public const int Seats = 4;

    const int LongestSearchSeconds = 120;

    /// <summary>
    /// Survives every reset, so that a new attempt does not reuse the number of the one before it.
    /// </summary>
    int nextAttempt;
    JsonArray? players;
    /// <summary>
    /// The whole roster of a first play, of which players holds only the part revealed so far.
    /// </summary>
    JsonArray? firstPlayRoster;

    /// <summary>
    /// Keeps its number after a cancel or a rejection and falls to 0 only in Forget, which is why
    /// IsCurrent also checks for Idle.
    /// </summary>
    public int Attempt { get; private set; }

    public int Room { get; private set; }

    public string? TicketId { get; private set; }

    /// <summary>
    /// Outlives a move to Unknown, so that the next accepted reply leads back to Cancelling instead
    /// of Searching.
    /// </summary>
    public bool CancelRequested { get; private set; }

    /// <summary>The server is forming the game, and no longer lets the search be cancelled.</summary>
    public bool ServerStarting { get; private set; }

    public string? Error { get; private set; }

    public int OwnerGeneration { get; private set; }

    public int RemainingSeconds { get; private set; }

    public int FoundPlayers { get; private set; }

    public string? GameId { get; private set; }

    public bool IsFirstPlay { get; private set; }

    public NativeMatchStatus Status { get; private set; }

    public long Revision { get; private set; }

    /// <summary>A deep copy of the roster on show.</summary>
    public JsonArray? Players => Copy(players);

    /// <summary>
    /// The pattern binds tighter than the &amp;&amp;, so ServerStarting blocks all three statuses.
    /// </summary>
    public bool CanCancel => Status is Creating or Searching or Unknown && !ServerStarting;

    NativeMatchStatus Waiting => CancelRequested ? Cancelling : Searching;

    public bool IsCurrent(int attempt, int ownerGeneration) =>
        attempt > 0 && attempt == Attempt && ownerGeneration == OwnerGeneration && Status != Idle;

    /// <summary>The new attempt's number, or 0 when refused.</summary>
    public int Begin(int room, long coins, long entryFee)
    {
        // Coins equal to the fee are enough.
        if (Status != Idle || entryFee < 0 || coins < entryFee || !IsRoom(room))
        {
            return 0;
        }

        ClearEverything();
        Attempt = ++nextAttempt;
        Room = room;
        MoveTo(Creating);
        return Attempt;
    }

    public int BeginFirstPlay(long coins)
    {
        var attempt = Begin(room: 0, coins, entryFee: 0);
        // Uses |= so that a refused call leaves the flag of an attempt already running as it was.
        IsFirstPlay |= attempt > 0;
        return attempt;
    }

    /// <summary>
    /// Cancelling is accepted too, because the player may cancel before the ticket arrives; Waiting
    /// then keeps the status at Cancelling while the ticket is recorded.
    /// </summary>
    public bool AcceptTicket(int attempt, string? id, int serverRoom)
    {
        if (attempt != Attempt || Status is not (Creating or Cancelling) || TicketId is not null || !Uuid.IsLowerCase(id)
            || !IsRoom(serverRoom))
        {
            return false;
        }

        TicketId = id;
        Room = serverRoom;
        return MoveTo(Waiting);
    }

    /// <summary>
    /// Once the server is starting the game, a "waiting" reply is refused until AbandonStart lifts
    /// the flag.
    /// </summary>
    public bool AcceptStatus(int attempt, JsonObject? ticket)
    {
        if (!IsAbout(attempt, ticket) || Status is not (Creating or Searching or Cancelling or Unknown))
        {
            return false;
        }

        return ticket.FindText("status") switch
        {
            "cancelled" => ConfirmCancelled(attempt),
            "matched" => AcceptMatch(ticket),
            "starting" => AcceptStart(),
            "waiting" => !ServerStarting && AcceptProgress(ticket),
            _ => false,
        };
    }

    /// <summary>The server has dropped a ticket that it was starting. The player may cancel again, or there would be no way out.</summary>
    public void AbandonStart(int attempt)
    {
        if (attempt == Attempt && ServerStarting)
        {
            ServerStarting = false;
            Revision++;
        }
    }

    public bool AcceptMatchedRoster(int attempt, string? gameId, JsonArray? roster)
    {
        if (attempt != Attempt || gameId is null || gameId != GameId || Status is not (Ready or Countdown) || !ValidRoster(roster))
        {
            return false;
        }

        // An unchanged roster still counts as accepted but does not raise Revision.
        if (!JsonNode.DeepEquals(players, roster))
        {
            players = Copy(roster);
            FoundPlayers = Seats;
            Revision++;
        }

        return true;
    }

    public bool AcceptFirstPlayGame(int attempt, string? game, JsonArray? roster)
    {
        // The first game may arrive while none is known; after that only the same game is taken
        // again, and only to leave Unknown.
        var isExpected = GameId is null ? Status is Creating or Cancelling or Unknown : game == GameId && Status == Unknown;
        if (!IsFirstPlay || attempt != Attempt || !isExpected || !Uuid.IsLowerCase(game) || !ValidRoster(roster))
        {
            return false;
        }

        GameId = game;
        Error = null;
        firstPlayRoster = Copy(roster);
        ShowFirstPlayers(1);
        return MoveTo(Waiting);
    }

    /// <summary>
    /// The count must grow but may skip: from 1 to 3 is fine, from 3 to 3 is refused. Reaching 4
    /// makes the attempt Ready.
    /// </summary>
    public bool AdvanceFirstPlay(int attempt, int found)
    {
        if (!IsFirstPlay || attempt != Attempt || Status != Searching || firstPlayRoster is null || found <= FoundPlayers || found > Seats)
        {
            return false;
        }

        ShowFirstPlayers(found);
        return MoveTo(found == Seats ? Ready : Searching);
    }

    /// <summary>
    /// Only records the wish; the attempt ends when ConfirmCancelled or ConfirmFencedCancellation
    /// succeeds.
    /// </summary>
    public bool RequestCancel()
    {
        if (!CanCancel)
        {
            return false;
        }

        CancelRequested = true;
        return MoveTo(Cancelling);
    }

    public bool ConfirmCancelled(int attempt) => (IsFirstPlay || TicketId is not null) && EndCancelled(attempt);

    /// <summary>The admission authority has made sure that no ticket exists or can still come to exist.</summary>
    public bool ConfirmFencedCancellation(int attempt) => !ServerStarting && EndCancelled(attempt);

    /// <summary>
    /// Possible only before a ticket exists. The error stays readable in Idle until the next Begin
    /// clears it.
    /// </summary>
    public bool RejectCreation(int attempt, string? error)
    {
        if (attempt != Attempt || Status is not (Creating or Cancelling) || TicketId is not null)
        {
            return false;
        }

        Error = LabErrors.Safe(error);
        CancelRequested = false;
        ServerStarting = false;
        return MoveTo(Idle);
    }

    /// <summary>
    /// Leaves the ticket, the game and a requested cancel in place, so that a later reply can pick
    /// the attempt up again.
    /// </summary>
    public bool MarkUnknown(int attempt, string? error)
    {
        if (attempt != Attempt || Status is Idle or Matched)
        {
            return false;
        }

        Error = LabErrors.Safe(error);
        return MoveTo(Unknown);
    }

    /// <summary>
    /// Only for an attempt without a ticket, which goes back to Creating to wait for one; with a
    /// ticket, AcceptStatus leads out of Unknown.
    /// </summary>
    public bool RequestRecovery(int attempt)
    {
        if (attempt != Attempt || Status != Unknown || TicketId is not null)
        {
            return false;
        }

        Error = null;
        return MoveTo(Creating);
    }

    public bool BeginCountdown(int attempt) => attempt == Attempt && Status == Ready && MoveTo(Countdown);

    public bool BeginEntering(int attempt) => attempt == Attempt && Status == Countdown && MoveTo(Entering);

    public bool ConfirmEntered(int attempt) => attempt == Attempt && Status == Entering && MoveTo(Matched);

    /// <summary>Adopts a ticket that survived a restart. The numbers and the roster of a waiting one come with the next read.</summary>
    public bool RestoreTicket(JsonObject? ticket)
    {
        // A missing room becomes -1, which Begin refuses.
        var (id, room, status) = (ticket.FindText("id"), ticket.FindInteger("room") ?? -1, ticket.FindText("status"));
        // Begin stands last because it changes state, so a bad ticket is refused before anything
        // is touched. Zero coins against a zero fee pass its price check.
        if (status is not ("waiting" or "starting" or "matched") || !Uuid.IsLowerCase(id) || Begin(room, coins: 0, entryFee: 0) == 0)
        {
            return false;
        }

        return AcceptTicket(Attempt, id, room) && (status == "waiting" || AcceptStatus(Attempt, ticket));
    }

    /// <summary>Ends the attempt wherever it stands, and makes every step still in flight stale.</summary>
    public void InvalidateOwner()
    {
        OwnerGeneration++;
        Forget();
    }

    public bool Reset() => Status == Matched && Forget();

    static bool IsRoom(int room) => room is >= 0 and <= 2;

    static JsonArray? Copy(JsonArray? roster) => roster?.DeepClone().AsArray();

    /// <summary>
    /// The sorted seats must be exactly 0, 1, 2, 3. A duplicate such as 0, 1, 1, 3 fails, and so
    /// does a malformed player, whose seat reads as -1.
    /// </summary>
    static bool ValidRoster(JsonArray? roster) =>
        roster is { Count: Seats } && roster.Select(SeatOf).Order().SequenceEqual(Enumerable.Range(0, Seats));

    static int SeatOf(JsonNode? player) => Strict.TryRead(player, ReadSeat, out var seat) ? seat : -1;

    static int ReadSeat(StrictObject player)
    {
        var seat = player.Integer("seat", 0, 3);
        // Seat 3 must be in team 1, seat 2 in team 0. The reads below serve only as checks; their
        // values are dropped.
        player.Expect("team", seat % 2);
        player.Integer("avatarIndex", 0, 17);
        player.Text("id");
        player.Text("name");
        player.Boolean("isBot");
        return seat;
    }

    bool IsAbout(int attempt, JsonObject? ticket) =>
        attempt == Attempt && TicketId is not null && ticket.FindText("id") == TicketId && ticket.FindInteger("room") == Room;

    // A match beats a cancel that the server has not taken yet.
    bool AcceptMatch(JsonObject? ticket)
    {
        var game = ticket.FindText("gameId");
        if (!Uuid.IsLowerCase(game))
        {
            return false;
        }

        GameId = game;
        Error = null;
        ServerStarting = false;
        // GameId and Ready must be set before the roster is offered, as AcceptMatchedRoster checks
        // both. Its result is ignored: the match stands without a valid roster, which can still be
        // accepted later.
        MoveTo(Ready);
        AcceptMatchedRoster(Attempt, game, ticket.FindObject("game").FindArray("players"));
        return true;
    }

    bool AcceptStart()
    {
        // Only the first "starting" reply raises Revision; repeats change nothing.
        Revision += ServerStarting ? 0 : 1;
        ServerStarting = true;
        return true;
    }

    bool AcceptProgress(JsonObject? ticket)
    {
        var roster = ticket.FindArray("players");
        // A missing number is null and fails its range. A missing roster passes, since comparing
        // null with Seats gives false.
        if (ticket.FindInteger("remainingSeconds") is not (>= 0 and <= LongestSearchSeconds and var seconds)
            || ticket.FindInteger("foundPlayers") is not (>= 0 and <= Seats and var found)
            || roster?.Count > Seats)
        {
            return false;
        }

        // A repeated reading is accepted without raising Revision. Status is compared as well, so
        // that Creating or Unknown still moves on when the numbers are the same.
        if (Status == Waiting && seconds == RemainingSeconds && found == FoundPlayers && JsonNode.DeepEquals(players, roster))
        {
            return true;
        }

        RemainingSeconds = seconds;
        FoundPlayers = found;
        players = Copy(roster);
        return MoveTo(Waiting);
    }

    void ShowFirstPlayers(int found)
    {
        // Each player is cloned because a JsonNode can have only one parent, and these already
        // belong to firstPlayRoster.
        players = [.. firstPlayRoster?.Take(found).Select(player => player?.DeepClone()) ?? []];
        FoundPlayers = found;
        // Counts the players still to be revealed: 3 after the first, 0 after the fourth.
        RemainingSeconds = Seats - found;
    }

    /// <summary>
    /// Without a cancel requested here, even a server's "cancelled" is refused.
    /// </summary>
    bool EndCancelled(int attempt)
    {
        if (attempt != Attempt || Status is not (Cancelling or Unknown) || !CancelRequested)
        {
            return false;
        }

        ClearEverything();
        return MoveTo(Idle);
    }

    bool Forget()
    {
        Attempt = 0;
        ClearEverything();
        return MoveTo(Idle);
    }

    /// <summary>
    /// Leaves Attempt, Room, OwnerGeneration, Status and Revision to the callers.
    /// </summary>
    void ClearEverything()
    {
        (TicketId, GameId, Error) = (null, null, null);
        (players, firstPlayRoster) = (null, null);
        (IsFirstPlay, CancelRequested, ServerStarting) = (false, false, false);
        (RemainingSeconds, FoundPlayers) = (0, 0);
    }

    /// <summary>
    /// Returns true so that guards can end in it, and raises Revision even when the status stays
    /// the same, as the numbers or roster may have changed.
    /// </summary>
    bool MoveTo(NativeMatchStatus status)
    {
        Status = status;
        Revision++;
        return true;
    }
}
