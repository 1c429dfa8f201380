/*
 * Runs a hand from the optional intro through the deal, the trump choice and thirteen tricks to
 * Complete. Start fixes the whole deal at once; after that the owner calls Advance with its clock,
 * which ends phases that are due and opens decisions. ChooseTrump and TryPlay answer an open
 * decision and return false, changing nothing, when the move is not allowed. A fourth card closes
 * the decision and leads through HoldingTrick and CollectingTrick back to Playing, with the winner
 * to move. Times all come from the caller, so they must share one clock.
 */
namespace Zelk.TableCore.Rules;

/// <summary>
/// One hand of the game as a state machine driven by its owner's clock. Seat 0 is the local player and calls the trump.
/// The owner submits every seat's moves; the model itself acts only for seat 0, when its time runs out.
/// </summary>
public sealed class TableModel
{
    /// <summary>
    /// Filled from dealHands as flights land, and emptied as cards are played.
    /// </summary>
    readonly List<Card>[] hands = [[], [], [], []];
    readonly List<Card>[] dealHands = [[], [], [], []];
    readonly List<Play> trick = new(Seating.Count);
    readonly List<Card> playedCards = new(Card.DeckSize);
    /// <summary>
    /// Indexed by Seating.TeamOf, so seats 0 and 2 share entry 0.
    /// </summary>
    readonly int[] teamTricks = new int[2];
    readonly SeededDeck deck = new();
    /// <summary>
    /// Whether Advance has already run once since the last card of the held trick landed.
    /// </summary>
    bool trickArrivalObserved;
    bool decisionActive;

    public TableModel()
    {
        // These wrappers are live views of the lists, so the lists must be cleared and refilled,
        // never replaced.
        Hands = [.. hands.Select(hand => hand.AsReadOnly())];
        DealHands = [.. dealHands.Select(hand => hand.AsReadOnly())];
        Trick = trick.AsReadOnly();
        PlayedCards = playedCards.AsReadOnly();
        TeamTricks = teamTricks.AsReadOnly();
    }

    /// <summary>By seat, the cards that have landed and are not yet played, in dealing order.</summary>
    public IReadOnlyList<IReadOnlyList<Card>> Hands { get; }

    /// <summary>By seat, all thirteen cards of this deal.</summary>
    public IReadOnlyList<IReadOnlyList<Card>> DealHands { get; }
    /// <summary>
    /// Stays full while the trick is held and collected, and is cleared only when the next one can
    /// begin.
    /// </summary>
    public IReadOnlyList<Play> Trick { get; }
    /// <summary>
    /// Includes the cards of the current trick.
    /// </summary>
    public IReadOnlyList<Card> PlayedCards { get; }
    public IReadOnlyList<int> TeamTricks { get; }
    public IReadOnlyList<DealFlight> CurrentDealFlights { get; private set; } = [];
    public Suit? Trump { get; private set; }
    /// <summary>
    /// After the fourth card this points to the seat that led the trick; the winner takes over only
    /// once the trick is collected.
    /// </summary>
    public int Turn { get; private set; }
    public TablePhase Phase { get; private set; }
    /// <summary>
    /// Can lie in the future: a full trick's hold starts when its last card is due to land.
    /// </summary>
    public double PhaseStartedAt { get; private set; }
    public double DecisionStartedAt { get; private set; }
    /// <summary>
    /// Zero, like the start, while no decision is open.
    /// </summary>
    public double DecisionDeadlineAt { get; private set; }

    /// <summary>The seat that won the last trick, or −1 before the first.</summary>
    public int LastWinner { get; private set; } = -1;

    /// <summary>Rises on every change that a view must redraw.</summary>
    public int Revision { get; private set; }
    public bool TrickWasTrumped { get; private set; }

    /// <summary>The seat that wins a full trick, or is winning a partial one.</summary>
    public static int ResolveWinner(IReadOnlyList<Play> plays, Suit trump)
    {
        if (plays is not { Count: > 0 } || !Enum.IsDefined(trump))
        {
            throw new ArgumentException("A nonempty trick and valid trump are required.");
        }

        var best = plays[0];
        for (var i = 1; i < plays.Count; i++)
        {
            var card = plays[i].Card;
            // A card beats the best so far by a higher rank in the same suit, or by being a trump
            // when the best is not. With spades as trump, a two of spades beats a led nine of
            // hearts, and a later king of hearts changes nothing.
            if (card.Suit == best.Card.Suit ? card.Rank > best.Card.Rank : card.Suit == trump)
            {
                best = plays[i];
            }
        }

        return best.Seat;
    }

    /// <summary>Whether releasing a dragged card plays it.</summary>
    public static bool ShouldSubmitDrop(bool cancelled, bool moved, bool playableNow, bool insideFelt) =>
        !cancelled && moved && playableNow && insideFelt;

    /// <summary>Begins a new hand, whatever state the last one is in.</summary>
    public void Start(uint seed, double nowMs, bool announceHakem)
    {
        // Checked before the reset, so a bad time leaves the current hand as it was.
        RequireFinite(nowMs);
        Reset();
        Enter(announceHakem ? TablePhase.DrawingHakem : TablePhase.FirstFive, nowMs);
        // With the intro, the flights are moved back by its two phases, to the moment when
        // FirstFive will begin.
        CurrentDealFlights = DealSchedule.FirstFive(announceHakem ? nowMs + Timing.HakemDrawMs + Timing.HakemChosenMs : nowMs);

        // Only the seats of the remaining flights matter here; their times are set anew once the
        // trump fold ends. The 20 and 32 flights use up the 52 cards, and a seat's flights come in
        // CardIndex order, so that index also finds the card in dealHands.
        var flights = CurrentDealFlights.Concat(DealSchedule.RemainingFour(nowMs));
        foreach (var (flight, card) in flights.Zip(deck.Shuffle(seed)))
        {
            dealHands[flight.Seat].Add(card);
        }
    }

    /// <summary>Moves the hand on to <paramref name="nowMs"/>. One call can pass several phases of the intro or of the deal.</summary>
    public void Advance(double nowMs)
    {
        RequireFinite(nowMs);
        // Nothing happens while the last card of a trick is still in flight.
        if (nowMs < PhaseStartedAt)
        {
            return;
        }

        if (Phase == TablePhase.HoldingTrick)
        {
            HoldTrick(nowMs);
            return;
        }

        // The steps stand in the order of the phases, and each does nothing outside its own. A
        // late call can therefore run from the intro through the first deal, but it stops at the
        // trump choice, which opens with its full time.
        TryEndPhase(TablePhase.DrawingHakem, Timing.HakemDrawMs, TablePhase.HakemChosen, nowMs);
        TryEndPhase(TablePhase.HakemChosen, Timing.HakemChosenMs, TablePhase.FirstFive, nowMs);
        Deal(TablePhase.FirstFive, Timing.FirstFiveMs, TablePhase.ChoosingTrump, nowMs);
        if (TryEndPhase(TablePhase.TrumpFold, Timing.TrumpFoldMs, TablePhase.RemainingDeal, nowMs))
        {
            // PhaseStartedAt is now the moment the fold was due to end, so the flights keep to the
            // schedule. They must be set before the Deal below reads them.
            CurrentDealFlights = DealSchedule.RemainingFour(PhaseStartedAt);
        }

        Deal(TablePhase.RemainingDeal, Timing.RemainingDealMs, TablePhase.Playing, nowMs);
        CollectTrick(nowMs);
        ActOnTimeout(nowMs);
    }

    /// <summary>
    /// The deadline itself is already too late.
    /// </summary>
    public bool IsDecisionOpen(double nowMs) => HasDecisionBegun(nowMs) && nowMs < DecisionDeadlineAt;

    public bool ChooseTrump(Suit suit, double nowMs) => IsDecisionOpen(nowMs) && ChooseTrumpAutomatically(suit, nowMs);

    /// <summary>As <see cref="ChooseTrump"/>, but also after the deadline.</summary>
    public bool ChooseTrumpAutomatically(Suit suit, double nowMs)
    {
        if (!Enum.IsDefined(suit) || Phase != TablePhase.ChoosingTrump || !HasDecisionBegun(nowMs))
        {
            return false;
        }

        CloseDecision();
        Trump = suit;
        Enter(TablePhase.TrumpFold, nowMs);
        return true;
    }

    /// <summary>
    /// Draws four numbers from the deck's sequence, so an extra call changes the numbers that later
    /// calls get.
    /// </summary>
    public Suit ChooseAutomaticTrump() => Phase == TablePhase.ChoosingTrump
        ? AutomaticDecisionPolicy.ChooseTrump(hands[Seating.Local], deck.NextDecisionRandom)
        : throw new InvalidOperationException("Trump selection requires the Hakem's decision.");

    public bool TryPlay(int seat, int cardId, double nowMs) => IsDecisionOpen(nowMs) && TryPlayAutomatically(seat, cardId, nowMs);

    /// <summary>As <see cref="TryPlay"/>, but also after the deadline.</summary>
    public bool TryPlayAutomatically(int seat, int cardId, double nowMs)
    {
        // CanFollow also proves that the seat holds the card, so the index found below is valid.
        if (Phase != TablePhase.Playing || seat != Turn || Trump is not { } trump || !HasDecisionBegun(nowMs) || !CanFollow(seat, cardId))
        {
            return false;
        }

        var index = IndexOf(hands[seat], cardId);
        var card = hands[seat][index];
        hands[seat].RemoveAt(index);
        trick.Add(new Play(seat, card, nowMs));
        playedCards.Add(card);
        Turn = Seating.After(seat);
        Revision++;
        if (trick.Count < Seating.Count)
        {
            OpenDecision(nowMs);
        }
        else
        {
            ScoreTrick(trump, nowMs);
        }

        return true;
    }

    public Card ChooseAutomaticCard(int seat) => Phase == TablePhase.Playing && seat == Turn && Trump is { } trump
        ? AutomaticDecisionPolicy.ChooseCard(hands[seat], trick, playedCards, seat, trump)
        : throw new InvalidOperationException("Automatic card selection requires the actor's turn.");

    /// <summary>Whether the seat holds the card and the duty to follow suit allows it.</summary>
    public bool CanFollow(int seat, int cardId)
    {
        // The seat is checked first because it indexes the hands. Neither phase nor turn is
        // tested, which lets CanPrepare ask ahead of the seat's turn.
        var index = Seating.IsSeat(seat) ? IndexOf(hands[seat], cardId) : -1;
        if (index < 0)
        {
            return false;
        }

        // Another suit is allowed only when the hand has none of the led one.
        return trick.Count == 0 || hands[seat][index].Suit == trick[0].Card.Suit || !Holds(hands[seat], trick[0].Card.Suit);
    }

    /// <summary>Whether the local player may pick this card up in advance, while others still play to the trick.</summary>
    public bool CanPrepare(int seat, int cardId) =>
        seat == Seating.Local && Phase == TablePhase.Playing && Turn != seat && trick.Count > 0 && !HasPlayedToTrick(seat)
        && CanFollow(seat, cardId);

    static void RequireFinite(double time)
    {
        // NaN makes a test such as "earlier than the due time" false, so phases would end at once.
        if (!double.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time));
        }
    }

    static int IndexOf(List<Card> hand, int cardId)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            if (hand[i].Id == cardId)
            {
                return i;
            }
        }

        return -1;
    }

    static bool Holds(List<Card> hand, Suit suit)
    {
        foreach (var card in hand)
        {
            if (card.Suit == suit)
            {
                return true;
            }
        }

        return false;
    }

    bool HasPlayedToTrick(int seat)
    {
        foreach (var play in trick)
        {
            if (play.Seat == seat)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Leaves Revision alone, so it keeps rising from one hand to the next and a view cannot
    /// mistake a new hand for the old one. Start sets the phase and the flights afterwards.
    /// </summary>
    void Reset()
    {
        foreach (var hand in hands.Concat(dealHands))
        {
            hand.Clear();
        }

        trick.Clear();
        playedCards.Clear();
        Array.Clear(teamTricks);
        CloseDecision();
        LastWinner = -1;
        Trump = null;
        TrickWasTrumped = false;
        trickArrivalObserved = false;
        Turn = Seating.Local;
    }

    void Enter(TablePhase phase, double startedAt)
    {
        Phase = phase;
        PhaseStartedAt = startedAt;
        Revision++;
    }

    /// <summary>The next phase starts when this one was due, so a late frame does not stretch the schedule.</summary>
    bool TryEndPhase(TablePhase phase, int lengthMs, TablePhase next, double nowMs)
    {
        if (Phase != phase || nowMs < PhaseStartedAt + lengthMs)
        {
            return false;
        }

        // A phase that began at 1000 and lasts 500 hands over at 1500, even if the call comes at
        // 1730.
        Enter(next, PhaseStartedAt + lengthMs);
        return true;
    }

    void Deal(TablePhase phase, int lengthMs, TablePhase next, double nowMs)
    {
        if (Phase != phase)
        {
            return;
        }

        // Cards are revealed before the phase can end; otherwise those that landed since the last
        // call would never reach the hand. Flights must land within the phase for the same reason.
        Reveal(CurrentDealFlights, Math.Min(nowMs, PhaseStartedAt + lengthMs));
        if (TryEndPhase(phase, lengthMs, next, nowMs))
        {
            // Counted from this call, not from when the phase was due, so a late frame takes no
            // time from the player.
            OpenDecision(nowMs);
        }
    }

    void Reveal(IReadOnlyList<DealFlight> flights, double untilMs)
    {
        for (var i = 0; i < flights.Count; i++)
        {
            var flight = flights[i];
            // The count matches only the next missing card, so a card is added once and in order:
            // with five cards in hand, only index 5 fits.
            if (flight.ArriveAtMs <= untilMs && hands[flight.Seat].Count == flight.CardIndex)
            {
                hands[flight.Seat].Add(dealHands[flight.Seat][flight.CardIndex]);
                Revision++;
            }
        }
    }

    void ScoreTrick(Suit trump, double nowMs)
    {
        LastWinner = ResolveWinner(trick, trump);
        teamTricks[Seating.TeamOf(LastWinner)]++;
        // A trick led with trump does not count as trumped.
        TrickWasTrumped = trick[0].Card.Suit != trump && trick.Exists(play => play.Card.Suit == trump);
        trickArrivalObserved = false;
        CloseDecision();
        // Set directly, without Enter, because TryPlayAutomatically has already raised Revision
        // for this change.
        Phase = TablePhase.HoldingTrick;
        PhaseStartedAt = nowMs + Timing.TrickFlightMs;
    }

    /// <summary>The dwell counts from the frame that saw the last card land, so a stall never hides a trick from the player.</summary>
    void HoldTrick(double nowMs)
    {
        if (!trickArrivalObserved)
        {
            trickArrivalObserved = true;
            // If the landing was due at 5000 and first seen at 5400, the dwell runs from 5400.
            // Even a very late call only notes the landing; the trick can be collected from the
            // next call on.
            if (nowMs > PhaseStartedAt)
            {
                Enter(TablePhase.HoldingTrick, nowMs);
            }
        }
        else if (nowMs >= PhaseStartedAt + (TrickWasTrumped ? Timing.TrumpedTrickDwellMs : Timing.TrickDwellMs))
        {
            Enter(TablePhase.CollectingTrick, nowMs);
        }
    }

    void CollectTrick(double nowMs)
    {
        // Play goes on until the last card; the tricks won so far do not end the hand here.
        var next = playedCards.Count == Card.DeckSize ? TablePhase.Complete : TablePhase.Playing;
        if (!TryEndPhase(TablePhase.CollectingTrick, Timing.CollectMs, next, nowMs))
        {
            return;
        }

        // The trick must be empty before the winner leads, since CanFollow would otherwise hold
        // the winner to the old suit.
        trick.Clear();
        Turn = LastWinner;
        if (next == TablePhase.Playing)
        {
            OpenDecision(nowMs);
        }
    }

    void ActOnTimeout(double nowMs)
    {
        // During the grace period after the deadline, the owner can still submit through the
        // automatic methods before the model acts itself.
        if (!decisionActive || nowMs < DecisionDeadlineAt + Timing.DecisionGraceMs)
        {
            return;
        }

        if (Phase == TablePhase.ChoosingTrump)
        {
            ChooseTrumpAutomatically(ChooseAutomaticTrump(), nowMs);
        }
        else if (Turn == Seating.Local)
        {
            TryPlayAutomatically(Turn, ChooseAutomaticCard(Turn).Id, nowMs);
        }
    }

    /// <summary>
    /// Has no upper limit, which is what lets the automatic methods act after the deadline.
    /// </summary>
    bool HasDecisionBegun(double nowMs) => decisionActive && double.IsFinite(nowMs) && nowMs >= DecisionStartedAt;

    void OpenDecision(double nowMs)
    {
        decisionActive = true;
        DecisionStartedAt = nowMs;
        DecisionDeadlineAt = nowMs + Timing.DecisionMs;
    }

    void CloseDecision()
    {
        decisionActive = false;
        DecisionStartedAt = 0;
        DecisionDeadlineAt = 0;
    }
}
