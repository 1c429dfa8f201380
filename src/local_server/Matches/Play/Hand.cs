namespace Zelk.LocalServer;

/// <summary>A card on the table. At <paramref name="At"/> it has landed on its player's own screen.</summary>
sealed record PlayedCard(int Seat, int CardId, DateTimeOffset At)
{
    public Card Card => Card.FromId(CardId);
}

/// <summary>The cards of one trick, finished or not, in the order of play.</summary>
sealed record Trick(IReadOnlyList<PlayedCard> Plays, Suit Trump)
{
    public bool IsFinished => Plays.Count == Seating.Count;

    public int WinnerSeat => TableModel.ResolveWinner(ForRules(), Trump);

    /// <summary>A trump was played on a lead of another suit.</summary>
    public bool IsCut => Plays[0].Card.Suit != Trump && Plays.Any(play => play.Card.Suit == Trump);

    public List<Play> ForRules() => [.. Plays.Select(play => new Play(play.Seat, play.Card, AtMs: 0))];
}

/// <summary>One hand of a match. Who holds what follows from the shuffled deck and the cards played since.</summary>
/// <param name="Deck">Card ids from the top; empty until the cards are dealt.</param>
sealed record Hand(int HakemSeat, IReadOnlyList<int> Deck)
{
    public const int MaxRedeals = 2;

    static readonly int[] Packets = [5, 4, 4];

    public int Redeals { get; init; }

    public Suit? Trump { get; init; }

    public IReadOnlyList<PlayedCard> Plays { get; init; } = [];

    public int CardsInDeck => Card.DeckSize - (Seating.Count * DealtPackets().Sum());

    public int CurrentSeat => LatestTrick() switch
    {
        null => HakemSeat,
        { IsFinished: true } trick => trick.WinnerSeat,
        var trick => Seating.After(trick.Plays[^1].Seat),
    };

    /// <summary>The team that has taken seven tricks.</summary>
    public int? WinnerTeam => Array.IndexOf(TeamTricks(), HandRules.TricksToWin) is >= 0 and var team ? team : null;

    public IEnumerable<Trick> FinishedTricks() => Tricks().Where(trick => trick.IsFinished);

    public Trick? LatestTrick() => Tricks().LastOrDefault();

    public Trick? OpenTrick() => LatestTrick() is { IsFinished: false } trick ? trick : null;

    public int[] SeatTricks()
    {
        var counts = new int[Seating.Count];
        foreach (var trick in FinishedTricks())
        {
            counts[trick.WinnerSeat]++;
        }

        return counts;
    }

    public int[] TeamTricks()
    {
        var seats = SeatTricks();
        return [seats[0] + seats[2], seats[1] + seats[3]];
    }

    /// <summary>The cards that a seat still holds, in the order in which they were dealt.</summary>
    public List<Card> CardsOf(int seat)
    {
        var place = (HakemSeat - seat + Seating.Count) % Seating.Count;
        var dealt = new List<int>();
        foreach (var size in DealtPackets())
        {
            dealt.AddRange(Deck.Skip((dealt.Count * Seating.Count) + (place * size)).Take(size));
        }

        return [.. dealt.Except(Plays.Select(play => play.CardId)).Select(Card.FromId)];
    }

    /// <summary>Whether the seat to move holds the card, and follows suit with it if it can.</summary>
    public bool Allows(Card card)
    {
        var held = CardsOf(CurrentSeat);
        var led = OpenTrick()?.Plays[0].Card.Suit;
        return held.Contains(card) && (card.Suit == led || held.All(other => other.Suit != led));
    }

    IEnumerable<Trick> Tricks() => Trump is { } trump ? Plays.Chunk(Seating.Count).Select(plays => new Trick(plays, trump)) : [];

    int[] DealtPackets() => Deck.Count == 0 ? [] : Trump is null ? Packets[..1] : Packets;
}
