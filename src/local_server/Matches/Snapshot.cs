/*
 * Turns a match into the answer that one seat receives. Describe gives the whole answer: it joins
 * Game with the version, the prize, the viewer's tickets and the chat and gift revisions, while
 * Players can also be asked for alone. The state of play is read from the match given at
 * construction, so a later state needs a new instance. Cards still held by other seats go out only
 * as a count, and the viewer's own pass through VisibleCards. The records at the end carry the
 * result and hold no logic.
 */
namespace Zelk.LocalServer;

/// <summary>A match as one seat may see it. This is the only place where cards leave the server.</summary>
sealed class Snapshot(Backend backend, Match match, int viewerSeat)
{
    /// <summary>
    /// Looked up once, on construction: both the ticket count and the locale for the players' names
    /// come from it. The viewer's seat must therefore be a valid index into the seats of the match.
    /// </summary>
    readonly Account viewer = backend.Accounts.Get(match.Seats[viewerSeat].PlayerId);

    Hand Hand => match.Hand;

    /// <summary>
    /// The reconnect deadline comes from the Referee, so the client counts down to the same moment
    /// at which the seat is given up. For a seat that has not entered yet, that is the launch
    /// deadline.
    /// </summary>
    public MatchSnapshot Describe() => new(
        Game(),
        match.Version,
        match.Terms.WinnerPrize,
        RedealCards: viewer.Tickets,
        ReconnectDeadline: backend.Get<Matches>().Referee.KeptUntil(match, viewerSeat),
        SocialRevisions: new SocialRevisions(
            Chat: backend.Get<TableChat>().Revision(match.Id),
            Gifts: backend.Get<TableGifts>().Revision(match.Id)));

    public IEnumerable<SeatedPlayer> Players()
    {
        // All faces are fetched together and in seat order, because the seat number is the index
        // that pairs each face with its player.
        var faces = PlayerFace.AtTable([.. match.Seats.Select(player => player.PlayerId)], viewer.Locale, backend.Accounts);
        return match.Seats.Select((player, seat) => Player(player, seat, faces[seat]!));
    }

    /// <summary>
    /// CardCount is the true number even while VisibleCards hides the viewer's own hand, so a
    /// client can draw face-down cards before trump is named.
    /// </summary>
    SeatedPlayer Player(Seat player, int seat, PlayerFace face) => new(
        Id: player.PlayerId,
        face.Name,
        face.AvatarIndex,
        face.Level,
        CoinBalance: face.Coins,
        seat,
        Team: Seating.TeamOf(seat),
        IsBot: !player.IsPerson,
        player.Forfeited,
        CardCount: Hand.CardsOf(seat).Count);

    static ShownCard Describe(Card card) => new(CardNames.Of(card), CardNames.Of(card.Suit), CardNames.RankOf(card));

    /// <summary>
    /// Without a trick the result is an empty sequence, not null.
    /// </summary>
    static IEnumerable<ShownPlay> PlaysOf(Trick? trick) => trick?.Plays.Select(play => new ShownPlay(play.Seat, Describe(play.Card))) ?? [];

    /// <summary>
    /// A finished trick is dated by its last card.
    /// </summary>
    static IEnumerable<ShownTrick> Journal(Hand hand) => hand.FinishedTricks().Select(trick =>
        new ShownTrick(EventAt: trick.Plays[^1].At, PlaysOf(trick), trick.WinnerSeat, Cut: trick.IsCut));

    ShownGame Game()
    {
        // The last finished trick and the latest trick are taken separately: the first feeds the
        // LastTrick values, the second the LastPlay values.
        var lastTrick = Hand.FinishedTricks().LastOrDefault();
        var latest = Hand.LatestTrick();
        // Relies on the latest trick, when there is one, holding at least one play; indexing from
        // the end would throw on an empty trick.
        var lastPlay = latest?.Plays[^1];
        // LastPlayCut needs more than a cut trick: the seat that played last must also be its
        // winner. If seat 1 wins by a cut and seat 2 plays after it, the value is false. The
        // previous hand is numbered one below the current round, so in round 3 it is shown as 2.
        return new ShownGame(
            match.Id,
            match.Terms.Mode,
            match.Terms.Room,
            match.Terms.TargetHands,
            Phase: Phase(),
            match.Round,
            RedealsUsed: Hand.Redeals,
            HakemChangedThisRound: match.HakemChanged,
            Players: Players(),
            viewerSeat,
            Hand.HakemSeat,
            Hand.CurrentSeat,
            Trump: Hand.Trump is { } suit ? CardNames.Of(suit) : null,
            Hand: VisibleCards().Select(Describe),
            DeckCount: Hand.CardsInDeck,
            Trick: PlaysOf(Hand.OpenTrick()),
            PlayedCards: Hand.Plays.Select(play => Describe(play.Card)),
            TeamTricks: Hand.TeamTricks(),
            SeatTricks: Hand.SeatTricks(),
            TeamHands: [match.HandsWonBy(0), match.HandsWonBy(1)],
            match.WinnerTeam,
            match.TurnStartedAt,
            match.TurnDeadlineAt,
            LastTrick: PlaysOf(lastTrick),
            LastTrickWinnerSeat: lastTrick?.WinnerSeat,
            LastTrickCut: lastTrick is { IsCut: true },
            LastTrickAt: lastTrick?.Plays[^1].At,
            RecentTricks: Journal(Hand),
            PreviousHand: match.PreviousHand is { } previous ? new ShownHand(Round: match.Round - 1, Tricks: Journal(previous)) : null,
            LastPlayAt: lastPlay?.At,
            LastPlaySeat: lastPlay?.Seat,
            LastPlayCardId: lastPlay is null ? null : CardNames.Of(lastPlay.Card),
            LastPlayCut: latest is { IsCut: true } && latest.WinnerSeat == lastPlay?.Seat,
            match.UpdatedAt,
            Launch: Launch());
    }

    /// <summary>
    /// The winner is tested first, because a match can be lost by leaving before trump is named and
    /// must then read as completed. The launch status plays no part here; clients find it in
    /// Launch.
    /// </summary>
    string Phase() => match switch
    {
        { WinnerTeam: not null } => "completed",
        { Hand.Trump: null } => "choosing_trump",
        _ => "playing",
    };

    /// <summary>Only the hakem looks at the first five cards before trump is named.</summary>
    List<Card> VisibleCards() =>
        Hand.Trump is null && viewerSeat != Hand.HakemSeat && match.WinnerTeam is null ? [] : Hand.CardsOf(viewerSeat);

    /// <summary>
    /// The policy names what Referee does when someone drops out before the deal. DecidedAt holds
    /// the moment of either outcome, so the status chooses which of the two times is filled; while
    /// the launch is waiting, both are null. A seat counts as entered by the same LastSeenAt test
    /// that lets the Referee deal.
    /// </summary>
    ShownLaunch Launch() => new(
        match.Launch.Status,
        Policy: match.Terms.NeedsEveryone ? "cancel_refund" : "fill_bots",
        match.Launch.DeadlineAt,
        RequiredSeats: match.People(),
        EnteredSeats: match.People().Where(seat => match.Seats[seat].LastSeenAt is not null),
        ActivatedAt: match.Launch.Status == LaunchStatus.Active ? match.Launch.DecidedAt : null,
        CancelledAt: match.Launch.Status == LaunchStatus.Cancelled ? match.Launch.DecidedAt : null);
}

/// <summary>What a seat is told of its match with every answer about it.</summary>
sealed record MatchSnapshot(
    ShownGame Game,
    int Version,
    long WinnerPrize,
    int RedealCards,
    DateTimeOffset ReconnectDeadline,
    SocialRevisions SocialRevisions);

/// <summary>How many chat lines and gifts the match has had, so that a client knows when to fetch them.</summary>
sealed record SocialRevisions(long Chat, long Gifts);

sealed record SeatedPlayer(
    string Id,
    string Name,
    int AvatarIndex,
    int Level,
    long CoinBalance,
    int Seat,
    int Team,
    bool IsBot,
    bool Forfeited,
    int CardCount);

sealed record ShownCard(string Id, string Suit, string Rank);

sealed record ShownPlay(int Seat, ShownCard Card);

sealed record ShownTrick(DateTimeOffset EventAt, IEnumerable<ShownPlay> Plays, int WinnerSeat, bool Cut);

sealed record ShownHand(int Round, IEnumerable<ShownTrick> Tricks);

/// <summary>
/// Hand is what the viewer may see of their own cards. Trump is null until it is named, and the
/// LastTrick and LastPlay details are null until there is such a trick or play, though LastTrick
/// itself is then empty. TeamHands is indexed by team, 0 and 1.
/// </summary>
sealed record ShownGame(
    string Id,
    MatchMode Mode,
    int Room,
    int TargetHands,
    string Phase,
    int Round,
    int RedealsUsed,
    bool HakemChangedThisRound,
    IEnumerable<SeatedPlayer> Players,
    int ViewerSeat,
    int HakemSeat,
    int CurrentSeat,
    string? Trump,
    IEnumerable<ShownCard> Hand,
    int DeckCount,
    IEnumerable<ShownPlay> Trick,
    IEnumerable<ShownCard> PlayedCards,
    int[] TeamTricks,
    int[] SeatTricks,
    int[] TeamHands,
    int? WinnerTeam,
    DateTimeOffset TurnStartedAt,
    DateTimeOffset TurnDeadlineAt,
    IEnumerable<ShownPlay> LastTrick,
    int? LastTrickWinnerSeat,
    bool LastTrickCut,
    DateTimeOffset? LastTrickAt,
    IEnumerable<ShownTrick> RecentTricks,
    ShownHand? PreviousHand,
    DateTimeOffset? LastPlayAt,
    int? LastPlaySeat,
    string? LastPlayCardId,
    bool LastPlayCut,
    DateTimeOffset UpdatedAt,
    ShownLaunch Launch);

sealed record ShownLaunch(
    LaunchStatus Status,
    string Policy,
    DateTimeOffset DeadlineAt,
    IEnumerable<int> RequiredSeats,
    IEnumerable<int> EnteredSeats,
    DateTimeOffset? ActivatedAt,
    DateTimeOffset? CancelledAt);
