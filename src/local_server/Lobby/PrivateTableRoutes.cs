/*
 * Answers the requests about private tables: listing, creating, joining and viewing them, and
 * acting on one. PrivateTable values are immutable, so Create, Join and Arrange return a table
 * that is saved when their caller passes it to Tables.Store. Enter does this inside
 * Admissions.Once and then loads the table again for its reply. Act loads the table through
 * Visited, checks the owner and the status, and leaves the change itself to Leave or Arrange.
 */
using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>What players can ask of private tables. Fees are taken when the match starts, so leaving a lobby is free.</summary>
sealed class PrivateTableRoutes(Backend backend) : Feature(backend)
{
    const string BadSettings = "INVALID_PRIVATE_TABLE_SETTINGS";
    const int MinFee = 500;
    const int MaxFee = 1_000_000;
    const int FeeStep = 100;
    const int MaxTitleLength = 40;

    PrivateTables Tables => Backend.Get<PrivateTables>();

    public override void Map(Routes routes)
    {
        routes.Get("/api/private-tables", List);
        routes.Post("/api/private-tables", Enter);
        routes.Get("/api/private-tables/{code}", request => View(Visited(request), request).Lobby());
        routes.Post("/api/private-tables/{code}", Act);
    }

    static int ReadHands(Fields body)
    {
        const string Invalid = "INVALID_TARGET_HANDS";
        var hands = body.Integer("targetHands", min: 1, max: int.MaxValue, Invalid);
        return PrivateTable.HandChoices.Contains(hands) ? hands : throw Refuse.Invalid(Invalid);
    }

    static int ReadFee(Fields body) =>
        body.Integer("entryFee", MinFee, MaxFee, BadSettings) is var fee && fee % FeeStep == 0 ? fee : throw Refuse.Invalid(BadSettings);

    /// <summary>
    /// The title is trimmed before its length is checked, so blanks around 40 characters are
    /// allowed and a title of blanks becomes null. Angle brackets and control characters are
    /// refused rather than stripped.
    /// </summary>
    static string? ReadTitle(Fields body) => body.OptionalText("title", maxLength: 200)?.Trim() switch
    {
        null or "" => null,
        { Length: <= MaxTitleLength } title when !title.Any(letter => letter is '<' or '>' || char.IsControl(letter)) => title,
        _ => throw Refuse.Invalid(BadSettings),
    };

    static int MemberSeat(PrivateTable table, Fields body) =>
        table.SeatOf(body.Text("userId", maxLength: 128)) ?? throw Refuse.Conflict("MEMBER_NOT_FOUND");

    TableView View(PrivateTable table, Request request) => new(Backend, table, request.Caller);

    PrivateTable Visited(Request request) => Tables.Visited(request.Path("code"), request.Caller.Id);

    TableList List(Request request) => new(
        Tables: Tables.Listed().Select(table => View(table, request).Listing()),
        ActiveTable: Tables.ActiveTable(request.Caller.Id) is { Kind: TableKind.Competitive } table ? View(table, request).Lobby() : null);

    object Enter(Request request)
    {
        var action = request.Body.OneOf("action", ["create", "join"]);
        var kindName = request.Body.OneOf("kind", ["gathering", "competitive"]);
        var kind = Enum.Parse<TableKind>(kindName, ignoreCase: true);
        // The callback stores the table and passes on just its code, so the reply is built from a
        // fresh read. A view that does not hold the caller gets the same answer as an unknown
        // table.
        var code = Backend.Get<Admissions>().Once(
            request,
            $"{kindName}-{action}",
            () => Tables.Store(action == "create" ? Create(request, kind) : Join(request, kind)).Code);
        var view = View(Tables.Visited(code, request.Caller.Id), request);
        return view.HoldsViewer ? view.Lobby() : throw PrivateTables.NotFound();
    }

    /// <summary>
    /// Settings are read before the VIP check, so a bad fee is reported first, and Admit runs after
    /// both, so a refused request does not reach MakeWay.
    /// </summary>
    PrivateTable Create(Request request, TableKind kind)
    {
        var body = request.Body;
        var hands = ReadHands(body);
        if (kind == TableKind.Gathering)
        {
            return Tables.Create(kind, Admit(request, entryFee: 0), isPublic: false, title: null, entryFee: 0, hands);
        }

        var isPublic = body.OneOf("visibility", ["public", "private"], BadSettings) == "public";
        var (title, fee) = (ReadTitle(body), ReadFee(body));
        return request.Caller.IsVip(Now)
            ? Tables.Create(kind, Admit(request, fee), isPublic, title, fee, hands)
            : throw Refuse.Forbidden("VIP_REQUIRED");
    }

    PrivateTable Join(Request request, TableKind kind)
    {
        var typed = request.Body.Text("code", maxLength: 32);
        var isNumber = int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var number);
        // An unknown number, a closed table and one of the other kind all give the same answer.
        // Numbered does not find closed tables, since Store clears their number.
        var table = isNumber && Tables.Numbered(number) is { } found && found.Kind == kind ? found : throw PrivateTables.NotFound();
        // A player who already sits here gets the table back unchanged; going on would seat them
        // twice, or refuse them during a countdown.
        if (table.SeatOf(request.Caller.Id) is not null)
        {
            return table;
        }

        return table.Status == TableStatus.Waiting && table.SeatForPerson() is { } seat
            ? table.WithSeat(seat, Admit(request, table.EntryFee), Now)
            : throw Refuse.Conflict("PRIVATE_TABLE_FULL");
    }

    Seat Admit(Request request, int entryFee)
    {
        Backend.Get<Admissions>().MakeWay(request.Caller, entryFee);
        return new Seat(request.Caller.Id, Backend.Get<VideoBonus>().OfferedGrant(request));
    }

    object Act(Request request)
    {
        var action = request.Body.OneOf("action", ["leave", "delete", "start", "update", "move", "team", "kick"]);
        var table = Visited(request);
        // Leaving is open to anyone who has sat here, as Visited finds past members too; the other
        // actions need the owner.
        if (action != "leave" && table.OwnerId != request.Caller.Id)
        {
            throw Refuse.Forbidden("PRIVATE_TABLE_OWNER_ONLY");
        }

        if (action is "leave" or "delete")
        {
            Leave(table, request.Caller);
            return new TableLeft(table.Code, Left: true, Deleted: table.OwnerId == request.Caller.Id);
        }

        return table.Status == TableStatus.Waiting
            ? View(Tables.Store(Arrange(table, action, request.Body)), request).Lobby()
            : throw Refuse.Conflict("PRIVATE_TABLE_LOCKED");
    }

    /// <summary>Leaving may cross the start of the match; the player must not stay seated in a game that they never saw.</summary>
    void Leave(PrivateTable table, Account caller)
    {
        if (table.IsOpen)
        {
            Tables.Store(table.Without(caller.Id, Now));
        }

        var matches = Backend.Get<Matches>();
        // The ids are compared so that a player who has since gone on to another match is not
        // taken out of that one.
        if (table.MatchId is { } matchId && matches.ActiveMatchId(caller.Id) == matchId)
        {
            var (match, seat) = matches.Get(matchId, caller);
            matches.Change(match, matches.Referee.Leave(match, seat, Now));
        }
    }

    /// <summary>
    /// Returns the changed table and leaves storing to Act. A gathering starts at once, with bots
    /// in the empty seats, while a competitive table must be ready and first counts down. An action
    /// that the kind does not have, such as kick at a gathering, falls through to INVALID_ACTION.
    /// </summary>
    PrivateTable Arrange(PrivateTable table, string action, Fields body) => (table.Kind, action) switch
    {
        (TableKind.Gathering, "start") => Tables.Launch(table),
        (TableKind.Gathering, "update") => table with { TargetHands = ReadHands(body) },
        (TableKind.Competitive, "start") => Tables.IsReady(table) ? Tables.CountDown(table) : throw Refuse.Conflict("PLAYERS_NOT_READY"),
        (TableKind.Competitive, "move") => table.Swap(MemberSeat(table, body), body.Integer("seat", min: 0, max: Seating.Count - 1), Now),
        (TableKind.Competitive, "team") => ChangeTeam(table, MemberSeat(table, body), body.Integer("team", min: 0, max: 1)),
        (TableKind.Competitive, "kick") => Kick(table, MemberSeat(table, body)),
        _ => throw Refuse.Invalid("INVALID_ACTION"),
    };

    /// <summary>
    /// Trades places with an empty seat of the team if there is one; otherwise SeatInTeam falls
    /// back to team + 2, so a move to a full team 1 swaps with seat 3.
    /// </summary>
    PrivateTable ChangeTeam(PrivateTable table, int seat, int team) =>
        Seating.TeamOf(seat) == team ? table : table.Swap(seat, table.SeatInTeam(team), Now);

    /// <summary>
    /// The owner cannot be kicked: WithSeat would leave the table open with its owner gone, whereas
    /// Without closes it.
    /// </summary>
    PrivateTable Kick(PrivateTable table, int seat) =>
        seat == table.SeatOf(table.OwnerId) ? throw Refuse.Invalid("INVALID_ACTION") : table.WithSeat(seat, null, Now);
}

/// <param name="ActiveTable">The competitive table that the caller sits at, if any.</param>
sealed record TableList(IEnumerable<TableListing> Tables, object? ActiveTable);

sealed record TableLeft(string Code, bool Left, bool Deleted);
