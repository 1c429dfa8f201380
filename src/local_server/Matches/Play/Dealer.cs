namespace Zelk.LocalServer;

/// <summary>The rules of play, from one state of a match to the next. Each turn starts when the clients have shown the last move.</summary>
sealed class Dealer(Dice dice, TimeSpan decision)
{
    /// <summary>How long a player's own screen takes to put a card down.</summary>
    public static readonly TimeSpan CardShown = TimeSpan.FromMilliseconds(230);

    public static readonly TimeSpan TrumpShown = TimeSpan.FromMilliseconds(Timing.TrumpFoldMs);

    const int TrickClearMs = 120;

    public static int RedealCost(Hand hand) => hand.Redeals + 1;

    /// <summary>When the table moves on by itself: a won hand is scored, a bot moves, or a person's time runs out.</summary>
    public static DateTimeOffset DueAt(Match match) => match switch
    {
        { Hand.WinnerTeam: not null } => match.TurnStartedAt,
        _ when match.Seats[match.Hand.CurrentSeat].IsPerson => match.TurnDeadlineAt.AddMilliseconds(Timing.DecisionGraceMs),
        _ => match.TurnStartedAt.AddMilliseconds(match.Hand.Trump is null ? Timing.BotTrumpActionMs : Timing.BotActionMs),
    };

    public Match MoveOn(Match match, DateTimeOffset at)
    {
        var hand = match.Hand;
        if (hand.WinnerTeam is { } team)
        {
            return Score(match, team, at);
        }

        var held = hand.CardsOf(hand.CurrentSeat);
        if (hand.Trump is not { } trump)
        {
            return ChooseTrump(match, AutomaticDecisionPolicy.ChooseTrump(held, dice.Fraction), at, at + TrumpShown);
        }

        var seen = hand.Plays.Select(play => play.Card).ToList();
        var card = AutomaticDecisionPolicy.ChooseCard(held, hand.OpenTrick()?.ForRules() ?? [], seen, hand.CurrentSeat, trump);

        // No mover's screen has to catch up. A pause between the turns would knock a card out of the next player's fingers.
        return Play(match, card, at, shownAt: at);
    }

    /// <summary>Shuffles and deals the first five cards. A new hakem is announced first.</summary>
    public Match Deal(Match match, DateTimeOffset at)
    {
        var announced = match.Hand.Redeals == 0 && (match.Round == 1 || match.HakemChanged);
        var introMs = Timing.FirstFiveMs + (announced ? Timing.HakemDrawMs + Timing.HakemChosenMs : 0);
        var hand = match.Hand with { Deck = dice.Shuffled(Enumerable.Range(0, Card.DeckSize)) };
        return NextTurn(match, hand, at, at.AddMilliseconds(introMs));
    }

    public Match Redeal(Match match, DateTimeOffset at) => match.Hand switch
    {
        { Trump: not null } => throw Refuse.Invalid("TRUMP_ALREADY_CHOSEN"),
        { Redeals: >= Hand.MaxRedeals } => throw Refuse.Invalid("REDEAL_LIMIT_REACHED"),
        var hand => Deal(match with { Hand = hand with { Redeals = hand.Redeals + 1 } }, at),
    };

    public Match ChooseTrump(Match match, Suit suit, DateTimeOffset at, DateTimeOffset shownAt) => match.Hand.Trump is null
        ? NextTurn(match, match.Hand with { Trump = suit }, at, shownAt.AddMilliseconds(Timing.RemainingDealMs))
        : throw Refuse.Invalid("TRUMP_ALREADY_CHOSEN");

    /// <summary>The card that wins a hand does not score it: clients first need a version in which that card lies on the table.</summary>
    public Match Play(Match match, Card card, DateTimeOffset at, DateTimeOffset shownAt)
    {
        if (match.Hand.Trump is null || !match.Hand.Allows(card))
        {
            throw Refuse.Invalid("ILLEGAL_CARD");
        }

        var hand = match.Hand with { Plays = [.. match.Hand.Plays, new PlayedCard(match.Hand.CurrentSeat, card.Id, shownAt)] };
        var pauseMs = hand.LatestTrick() is { IsFinished: true } trick
            ? (trick.IsCut ? Timing.TrumpedTrickDwellMs : Timing.TrickDwellMs) + Timing.CollectMs + TrickClearMs
            : 0;
        return NextTurn(match, hand, at, shownAt.AddMilliseconds(pauseMs));
    }

    /// <summary>The hakem stays after winning the hand; otherwise the next seat takes over.</summary>
    Match Score(Match match, int team, DateTimeOffset at)
    {
        var hand = match.Hand;
        var result = new HandResult(hand.HakemSeat, team, IsKot: hand.TeamTricks().Contains(0));
        var scored = match with { Results = [.. match.Results, result] };
        if (scored.HandsWonBy(team) >= match.Terms.TargetHands)
        {
            return scored.ChangedAt(at) with { WinnerTeam = team };
        }

        var hakem = Seating.TeamOf(hand.HakemSeat) == team ? hand.HakemSeat : Seating.After(hand.HakemSeat);
        return Deal(scored with { Round = match.Round + 1, PreviousHand = hand, Hand = new Hand(hakem, Deck: []) }, at);
    }

    Match NextTurn(Match match, Hand hand, DateTimeOffset at, DateTimeOffset startsAt) =>
        match.ChangedAt(at) with { Hand = hand, TurnStartedAt = startsAt, TurnDeadlineAt = startsAt + decision };
}
