/*
 * Draws the presentation's deal flights on a pool of card backs, where flight i uses back i.
 * Render runs each frame and hides a back that has no flight, has not started, or belongs to a
 * packet that has joined the hand. At the start of a remaining deal it works out once where the
 * viewer's cards will land, and Draw reads those poses until another deal begins or Forget drops
 * the key.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>The cards that fly from the deck: five to each seat before the trump is chosen, and two packets of four after it.</summary>
sealed class DealFlights(OnlinePresentationState presentation, CardDeck deck, CardPlaces places, TableSounds sounds)
{
    const int FirstPacket = DealSchedule.FirstPacketSize;
    const int LaterPacket = 4;
    const double CardGapMs = 30;
    const double PacketFlightMs = 600;

    readonly CardView.Pose[] localDealTargets = new CardView.Pose[2 * LaterPacket];
    (string Game, double Start)? dealTarget;

    public void Forget() => dealTarget = null;

    public void Render(GameViewDto game, ReferenceTableHud layout, double now)
    {
        var remaining = presentation.Phase == OnlineVisualPhase.RemainingDeal;
        // Game and phase start together identify a deal, so sorting the hand and finding the
        // targets happens once for each deal and not in every frame.
        if (remaining && dealTarget != (game.Id, presentation.PhaseStartedAtMs))
        {
            dealTarget = (game.Id, presentation.PhaseStartedAtMs);
            RefreshLocalDealTargets(game);
        }

        for (var i = 0; i < deck.Flights.Length; i++)
        {
            var due = i < presentation.DealFlights.Count ? presentation.DealFlights[i] : default(OnlineDealFlight?);
            if (due is not { } flight || now < flight.StartAtMs || (remaining && HasJoinedHand(flight, now)))
            {
                deck.Flights[i].Hide();
                continue;
            }

            Draw(i, flight, layout, now);
            // Indexes 0, 5 and 9 are the first cards of their packets. The call repeats in every
            // frame that draws such a card, not only in the first.
            if (flight.CardIndex is 0 or FirstPacket or FirstPacket + LaterPacket)
            {
                sounds.PacketDealt(game, flight, now);
            }
        }
    }

    /// <summary>The size of a hand once the packet with this card has joined it.</summary>
    static int HandSizeWith(int cardIndex) => cardIndex < FirstPacket + LaterPacket ? FirstPacket + LaterPacket : HandRules.Cards;

    /// <summary>
    /// Going back 30 ms for each place in the packet gives one common moment, so the packet leaves
    /// the air together. Card 7 is at place 2: if it starts at 1060, it is hidden from 1060 - 60 +
    /// 600 = 1600.
    /// </summary>
    static bool HasJoinedHand(OnlineDealFlight flight, double now) =>
        now >= flight.StartAtMs - CardGapMs * ((flight.CardIndex - FirstPacket) % LaterPacket) + PacketFlightMs;

    void Draw(int index, OnlineDealFlight flight, ReferenceTableHud layout, double now)
    {
        // The lower bound of 1 avoids dividing by zero for a flight without length, and the clamp
        // keeps an arrived card on its target until its packet joins the hand.
        var progress = (float)Math.Clamp((now - flight.StartAtMs) / Math.Max(1, flight.ArriveAtMs - flight.StartAtMs), 0, 1);
        var first = presentation.Phase == OnlineVisualPhase.FirstFive;
        var alpha = 1f;
        var pose = first
            ? places.FirstFiveFlight(flight.VisualSeat, flight.CardIndex, progress, out alpha)
            : CardView.Pose.Interpolate(places.Deck, TargetOf(flight), (float)ReferenceGeometry.DealEase(progress));

        var card = deck.Flights[index];
        card.SetBack(!first ? layout.CardBack : flight.VisualSeat == Seating.Local ? layout.LocalDealBack : layout.OpponentDealBack);
        card.Show(faceUp: false, CardOrder.DealFlight + index, Color.White.WithAlpha(alpha));
        card.SetPose(pose);
    }

    /// <summary>
    /// Indexes 5 to 12 map to slots 0 to 7 of the local targets. Opponents' cards are not sorted,
    /// so their dealt index is their place.
    /// </summary>
    CardView.Pose TargetOf(OnlineDealFlight flight) => flight.VisualSeat == Seating.Local
        ? localDealTargets[flight.CardIndex - FirstPacket]
        : places.Hand(flight.VisualSeat, flight.CardIndex, HandSizeWith(flight.CardIndex));

    // Each of the viewer's cards flies to where it will stand in the sorted hand once its packet has arrived.
    void RefreshLocalDealTargets(GameViewDto game)
    {
        var own = presentation.DealFlights.Where(flight => flight.VisualSeat == Seating.Local).ToList();
        var sorted = new Card?[HandRules.Cards];
        foreach (var flight in own)
        {
            // For card 6 the size is 9, so the cards from index 9 on are taken out of the hand
            // before sorting, and the target fits a fan of nine.
            var size = HandSizeWith(flight.CardIndex);
            var stillToCome = own.Where(later => later.CardIndex >= size).Select(later => later.CardId);
            var held = game.Hand.Select(card => card.Id).Except(stillToCome).Select(ServerCard.ToCard).ToList();
            var count = PresentationHandOrder.Fill(held, sorted);
            var position = flight.CardId is null ? -1 : Array.IndexOf(sorted, ServerCard.ToCard(flight.CardId));
            // A card without an id, or one not found in the sorted hand, flies to the place of its
            // dealt index instead.
            localDealTargets[flight.CardIndex - FirstPacket] = position >= 0
                ? places.Hand(Seating.Local, position, count)
                : places.Hand(Seating.Local, flight.CardIndex, size);
        }
    }
}
