/*
 * Works out what one frame draws of the cards: the viewer's hand, the trick on the table, the card
 * backs of the other seats, the trick score and the cards in flight. Refresh empties and refills
 * all but the flights on each call, from the displayed hand, the trick queue and the phase window.
 * Flights are rebuilt only when the hand, its deal number or the window differs from the last
 * build. The public lists are live views, so their contents change under a reader at the next
 * Refresh or Clear.
 */
using Zelk.TableCore.Rules;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.OnlineTable;

/// <summary>The cards to draw in one frame. The lists are refilled in place, and the flights only when their phase changes.</summary>
sealed class VisibleCards
{
    // Each list has room for its most from the start, so that none grows during a match.
    readonly List<Card> ownHand = new(HandRules.Cards);
    readonly List<PlayDto> trick = new(SeatMap.Count);
    readonly List<OnlineDealFlight> flights = new(DealTimetable.MostFlights);
    readonly List<string> laterCards = new(HandRules.Cards - DealTimetable.FirstPacket);
    /// <summary>
    /// Indexed by the seat as seen from the viewer, not by the server's seat number.
    /// </summary>
    readonly int[] backCounts = new int[SeatMap.Count];
    readonly int[] teamTricks = new int[2];
    PhaseWindow flightWindow;
    DisplayedHand? flightHand;
    int flightDeal;

    public VisibleCards()
    {
        OwnHand = ownHand.AsReadOnly();
        Trick = trick.AsReadOnly();
        Flights = flights.AsReadOnly();
        BackCounts = backCounts.AsReadOnly();
        TeamTricks = teamTricks.AsReadOnly();
    }

    public IReadOnlyList<Card> OwnHand { get; }

    public IReadOnlyList<PlayDto> Trick { get; }

    public IReadOnlyList<OnlineDealFlight> Flights { get; }

    public IReadOnlyList<int> BackCounts { get; }

    public IReadOnlyList<int> TeamTricks { get; }

    public void Clear()
    {
        ClearCards();
        Array.Clear(teamTricks);
        flights.Clear();
        // Without a remembered hand, the next Refresh rebuilds the flights even for the same deal
        // and window.
        flightHand = null;
    }

    public void Refresh(DisplayedHand hand, TrickQueue queue, PhaseWindow window, double nowMs)
    {
        ClearCards();
        CountTricks(hand.Game, queue, window.Phase);
        // The range relies on the declared order of the phases. Outside it the cards stay empty,
        // while the trick score is still filled.
        if (window.Phase is >= ChoosingTrump and <= TrickClear)
        {
            FillOwnHand(hand, LaterCardsShown(hand.Game, hand.Game.ViewerSeat, window, nowMs));
            CountBacks(hand.Game, window, nowMs);
            // A queued trick hides the game's own trick, which may already belong to later play.
            trick.AddRange((queue.Head?.Trick.Plays ?? hand.Game.Trick).AsSpan());
        }

        if (hand != flightHand || hand.Deal != flightDeal || window != flightWindow)
        {
            RefreshFlights(hand, window);
        }
    }

    /// <summary>How many cards beyond the first five have reached a seat; null once the deal is over.</summary>
    static int? LaterCardsShown(GameViewDto game, int seat, PhaseWindow window, double nowMs) => window.Phase switch
    {
        TrumpFold => 0,
        RemainingDeal =>
            DealTimetable.LaterPacket * DealTimetable.LandedPackets(nowMs - window.StartMs, DealTimetable.DealOrder(seat, game.HakemSeat)),
        _ => null,
    };

    void ClearCards()
    {
        ownHand.Clear();
        trick.Clear();
        Array.Clear(backCounts);
    }

    /// <summary>A trick counts on the score only once it has been collected.</summary>
    void CountTricks(GameViewDto game, TrickQueue queue, OnlineVisualPhase phase)
    {
        for (var team = 0; team < teamTricks.Length; team++)
        {
            // With 5 tricks in the game and 2 of them queued for this team, 3 are shown; once the
            // head reaches TrickClear it counts, giving 4.
            teamTricks[team] = Math.Max(0, game.TeamTricks[team] - queue.WonBy(team, game.Round, countHead: phase != TrickClear));
        }
    }

    void FillOwnHand(DisplayedHand hand, int? laterCards)
    {
        var room = laterCards ?? int.MaxValue;
        foreach (var card in hand.Game.Hand)
        {
            // Only cards outside the first five use up room: with 4 landed, the first 4 such cards
            // in hand order are added.
            if (hand.IsFirstFive(card) || room-- > 0)
            {
                ownHand.Add(ServerCard.ToCard(card.Id));
            }
        }
    }

    void CountBacks(GameViewDto game, PhaseWindow window, double nowMs)
    {
        foreach (var player in game.Players)
        {
            if (player.Seat != game.ViewerSeat)
            {
                // Adding null gives null, so after the deal the full card count is used.
                var dealt = DealTimetable.FirstPacket + LaterCardsShown(game, player.Seat, window, nowMs);
                backCounts[SeatMap.ToVisual(player.Seat, game.ViewerSeat)] = Math.Min(player.CardCount, dealt ?? player.CardCount);
            }
        }
    }

    void RefreshFlights(DisplayedHand hand, PhaseWindow window)
    {
        (flightHand, flightDeal, flightWindow) = (hand, hand.Deal, window);
        flights.Clear();
        if (window.Phase == FirstFive)
        {
            DealTimetable.FirstFive(flights, hand.Game, window.StartMs);
        }
        else if (window.Phase == RemainingDeal)
        {
            laterCards.Clear();
            foreach (var card in hand.Game.Hand)
            {
                if (!hand.IsFirstFive(card))
                {
                    laterCards.Add(card.Id);
                }
            }

            DealTimetable.RemainingDeal(flights, hand.Game, window.StartMs, laterCards);
        }
    }
}
