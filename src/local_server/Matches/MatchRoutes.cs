/*
 * Maps the match endpoints and turns a request into a step from one immutable match state to the
 * next. The routes with an id go through AtTable, which loads the match and the caller's seat. A
 * handler then derives a new state with the dealer or the referee, stores it through Matches, and
 * answers with a snapshot for that seat, or with a short receipt after a disconnect. No match is
 * kept here between requests, so a handler has to go on with the match that Change or Advance
 * returned.
 */
namespace Zelk.LocalServer;

/// <summary>What a player can ask of a match: to see it, to enter and leave it, and to move.</summary>
sealed class MatchRoutes(Backend backend) : Feature(backend)
{
    /// <summary>How far a client's estimate of the server's time may run ahead.</summary>
    static readonly TimeSpan ClockSlack = TimeSpan.FromMilliseconds(250);

    /// <summary>Clients read twice a second; a sign of life is written only this often.</summary>
    static readonly TimeSpan SignOfLife = TimeSpan.FromSeconds(3);

    Matches Matches => Backend.Get<Matches>();

    public override void Map(Routes routes)
    {
        routes.Post("/api/games/tutorial", StartTutorial);
        routes.Get("/api/games/{id}", AtTable((_, match, seat) => Show(KeepSeat(match, seat), seat)));
        routes.Post("/api/games/{id}/connection", AtTable(ChangeConnection));
        routes.Post("/api/games/{id}/sync", AtTable(Sync));
        routes.Post("/api/games/{id}/actions", AtTable(Act));
    }

    static int ExpectedVersion(Request request) => request.Body.Integer("expectedVersion", min: 1, max: int.MaxValue);

    Func<Request, object> AtTable(Func<Request, Match, int, object> answer) => request =>
    {
        var (match, seat) = Matches.Get(request.Path("id"), request.Caller);
        return answer(request, match, seat);
    };

    object Show(Match match, int seat) => new Snapshot(Backend, match, seat).Describe();

    object StartTutorial(Request request)
    {
        var caller = request.Caller;
        var operation = Onboarding.IsAskedFor(request.Body) ? "first-play" : "tutorial";
        // A tutorial that is still running is taken up again instead of opening a second one. The
        // resulting id counts only while it is the caller's active match.
        var id = Backend.Get<Admissions>().Once(request, operation, () => RunningTutorial(caller) ?? OpenTutorial(caller));
        var (match, seat) = Matches.ActiveMatchId(caller.Id) == id ? Matches.Get(id, caller) : throw Refuse.NotFound("GAME_NOT_FOUND");
        return Show(match, seat);
    }

    string? RunningTutorial(Account caller) =>
        Matches.ActiveMatchId(caller.Id) is { } id && Matches.Get(id, caller).Match.Terms.Mode == MatchMode.Tutorial ? id : null;

    string OpenTutorial(Account caller)
    {
        // This has to come before Open: the playing table takes one row per account, so a second
        // insert would fail.
        Backend.Get<Admissions>().MakeWay(caller);
        var seats = Bots.Fill([new Seat(caller.Id), null, null, null], Dice);
        return Matches.Open(new MatchTerms(MatchMode.Tutorial, Room: 0, TargetHands: 1), seats).Id;
    }

    /// <summary>
    /// Writes the sign of life without raising the version, so a client's expectedVersion stays
    /// valid. Seen at 10.0 s, a read at 12.5 s stores nothing and one at 13.0 s does. While
    /// LastSeenAt is null the comparison is false, so reading alone does not count as entering.
    /// </summary>
    Match KeepSeat(Match match, int seat) =>
        !match.IsOver && match.Seats[seat] is { IsPerson: true } player && Now - player.LastSeenAt >= SignOfLife
            ? Matches.Change(match, match.WithSeat(seat, player with { LastSeenAt = Now }))
            : match;

    object ChangeConnection(Request request, Match match, int seat)
    {
        var connected = request.Body.Has("connected") ? request.Body.Flag("connected") : throw Refuse.Invalid();
        if (connected)
        {
            return Show(Matches.Change(match, Matches.Referee.Connect(match, seat, Now)), seat);
        }

        var permanent = request.Body.Flag("permanent");
        Matches.Change(match, permanent ? Matches.Referee.Leave(match, seat, Now) : Referee.Disconnect(match, seat, Now));
        return new ConnectionChanged(connected, permanent);
    }

    /// <summary>What was due has happened already. A client that asks a moment too early is not made to ask again.</summary>
    object Sync(Request request, Match match, int seat)
    {
        var isCurrent = ExpectedVersion(request) == match.Version;
        var kept = KeepSeat(match, seat);
        // Only a client that knows the latest version moves the match on. With Now at 10.000 s, a
        // step due at 10.200 s is played, as it falls within the slack.
        return Show(isCurrent ? Matches.Advance(kept, Now + ClockSlack) : kept, seat);
    }

    object Act(Request request, Match match, int seat)
    {
        var action = request.Body.Object("action");
        RequireTurn(match, seat, ExpectedVersion(request));
        var dealer = Matches.Referee.Dealer;
        var moved = action.Text("type", maxLength: 32) switch
        {
            "choose_trump" => dealer.ChooseTrump(match, CardNames.ReadSuit(action), Now, ShownAt(action, Dealer.TrumpShown)),
            "play_card" => dealer.Play(match, CardNames.ReadCard(action), Now, ShownAt(action, Dealer.CardShown)),
            "redeal" => BuyRedeal(dealer, match, request.Caller),
            _ => throw Refuse.Invalid("INVALID_ACTION"),
        };
        return Show(Matches.Change(match, moved.WithSeat(seat, moved.Seats[seat] with { LastSeenAt = Now })), seat);
    }

    void RequireTurn(Match match, int seat, int expectedVersion)
    {
        var hasStarted = match.Launch.Status == LaunchStatus.Active && Now + ClockSlack >= match.TurnStartedAt;
        // The first matching arm decides, so an outdated client hears of the version conflict
        // before anything about the turn. WinnerTeam is tested because CurrentSeat still names a
        // seat after the hand is won but not yet scored.
        var refusal = match.Seats[seat] switch
        {
            { Forfeited: true } => Refuse.Forbidden("PLAYER_FORFEITED"),
            _ when expectedVersion != match.Version => Refuse.Conflict("VERSION_CONFLICT"),
            _ when match.IsOver => Refuse.Invalid("GAME_OVER"),
            { Connected: false } => Refuse.Conflict("RECONNECT_REQUIRED"),
            _ when !hasStarted => Refuse.Invalid("TURN_NOT_STARTED"),
            _ when match.Hand.WinnerTeam is not null || match.Hand.CurrentSeat != seat => Refuse.Invalid("NOT_YOUR_TURN"),
            _ => null,
        };
        if (refusal is not null)
        {
            throw refusal;
        }
    }

    /// <summary>When the mover's own screen has shown the move: what the client says, but never later than the motion can last.</summary>
    DateTimeOffset ShownAt(Fields action, TimeSpan longest)
    {
        // Without a claim the longest motion is assumed. For a card (230 ms), a claim 400 ms ahead
        // becomes 230 and one in the past becomes 0.
        var claimed = action.OptionalTime("presentationEndsAt") ?? Now + longest;
        return Now.AddMilliseconds(Math.Round(Math.Clamp((claimed - Now).TotalMilliseconds, 0, longest.TotalMilliseconds)));
    }

    Match BuyRedeal(Dealer dealer, Match match, Account caller)
    {
        // Redeal throws once trump is chosen or the limit is reached, so it runs before tickets
        // are taken. Price and reference use the hand before it: the first redeal costs 1 under
        // ".../0", the second 2 under ".../1".
        var redealt = dealer.Redeal(match, Now);
        var price = new Amounts(Tickets: -Dealer.RedealCost(match.Hand));
        Wallet.Apply(caller.Id, price, "redeal", $"{match.Id}/{match.Round}/{match.Hand.Redeals}");
        return redealt;
    }
}

sealed record ConnectionChanged(bool Connected, bool Permanent);
