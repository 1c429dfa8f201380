namespace Zelk.LocalServer;

/// <summary>A match as one seat may see it. This is the only place where cards leave the server.</summary>
sealed class Snapshot(Backend backend, Match match, int viewerSeat)
{
    readonly Account viewer = backend.Accounts.Get(match.Seats[viewerSeat].PlayerId);

    Hand Hand => match.Hand;

    public object Describe() => new
    {
        game = Game(),
        match.Version,
        match.Terms.WinnerPrize,
        redealCards = viewer.Tickets,
        reconnectDeadline = backend.Get<Matches>().Referee.KeptUntil(match, viewerSeat),
        socialRevisions = new { chat = backend.Get<TableChat>().Revision(match.Id), gifts = backend.Get<TableGifts>().Revision(match.Id) },
    };

    public IEnumerable<object> Players()
    {
        var faces = PlayerFace.AtTable([.. match.Seats.Select(player => player.PlayerId)], viewer.Locale, backend.Accounts);
        return match.Seats.Select((player, seat) => Player(player, seat, faces[seat]!));
    }

    object Player(Seat player, int seat, PlayerFace face) => new
    {
        id = player.PlayerId,
        face.Name,
        face.AvatarIndex,
        face.Level,
        coinBalance = face.Coins,
        seat,
        team = Seating.TeamOf(seat),
        isBot = !player.IsPerson,
        player.Forfeited,
        cardCount = Hand.CardsOf(seat).Count,
    };

    static object Describe(Card card) => new { id = CardNames.Of(card), suit = CardNames.Of(card.Suit), rank = CardNames.RankOf(card) };

    static IEnumerable<object> PlaysOf(Trick? trick) => trick?.Plays.Select(play => new { play.Seat, card = Describe(play.Card) }) ?? [];

    static IEnumerable<object> Journal(Hand hand) => hand.FinishedTricks().Select(trick =>
        new { eventAt = trick.Plays[^1].At, plays = PlaysOf(trick), trick.WinnerSeat, cut = trick.IsCut });

    object Game()
    {
        var lastTrick = Hand.FinishedTricks().LastOrDefault();
        var latest = Hand.LatestTrick();
        var lastPlay = latest?.Plays[^1];
        return new
        {
            match.Id,
            match.Terms.Mode,
            match.Terms.Room,
            match.Terms.TargetHands,
            phase = Phase(),
            match.Round,
            redealsUsed = Hand.Redeals,
            hakemChangedThisRound = match.HakemChanged,
            players = Players(),
            viewerSeat,
            Hand.HakemSeat,
            Hand.CurrentSeat,
            trump = Hand.Trump is { } suit ? CardNames.Of(suit) : null,
            hand = VisibleCards().Select(Describe),
            deckCount = Hand.CardsInDeck,
            trick = PlaysOf(Hand.OpenTrick()),
            playedCards = Hand.Plays.Select(play => Describe(play.Card)),
            teamTricks = Hand.TeamTricks(),
            seatTricks = Hand.SeatTricks(),
            teamHands = new[] { match.HandsWonBy(0), match.HandsWonBy(1) },
            match.WinnerTeam,
            match.TurnStartedAt,
            match.TurnDeadlineAt,
            lastTrick = PlaysOf(lastTrick),
            lastTrickWinnerSeat = lastTrick?.WinnerSeat,
            lastTrickCut = lastTrick is { IsCut: true },
            lastTrickAt = lastTrick?.Plays[^1].At,
            recentTricks = Journal(Hand),
            previousHand = match.PreviousHand is { } previous ? new { round = match.Round - 1, tricks = Journal(previous) } : null,
            lastPlayAt = lastPlay?.At,
            lastPlaySeat = lastPlay?.Seat,
            lastPlayCardId = lastPlay is null ? null : CardNames.Of(lastPlay.Card),
            lastPlayCut = latest is { IsCut: true } && latest.WinnerSeat == lastPlay?.Seat,
            match.UpdatedAt,
            launch = Launch(),
        };
    }

    string Phase() => match switch
    {
        { WinnerTeam: not null } => "completed",
        { Hand.Trump: null } => "choosing_trump",
        _ => "playing",
    };

    /// <summary>Only the hakem looks at the first five cards before trump is named.</summary>
    List<Card> VisibleCards() =>
        Hand.Trump is null && viewerSeat != Hand.HakemSeat && match.WinnerTeam is null ? [] : Hand.CardsOf(viewerSeat);

    object Launch() => new
    {
        match.Launch.Status,
        policy = match.Terms.NeedsEveryone ? "cancel_refund" : "fill_bots",
        match.Launch.DeadlineAt,
        requiredSeats = match.People(),
        enteredSeats = match.People().Where(seat => match.Seats[seat].LastSeenAt is not null),
        activatedAt = match.Launch.Status == LaunchStatus.Active ? match.Launch.DecidedAt : null,
        cancelledAt = match.Launch.Status == LaunchStatus.Cancelled ? match.Launch.DecidedAt : null,
    };
}
