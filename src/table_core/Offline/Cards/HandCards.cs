/*
 * Gives each held card a home and a look whenever the model changes, and carries the one card that
 * the player drags. Sync refills the display order, then Place records every card's home and
 * shows, slides or snaps its view there. A drag runs from PickUp through DragTo to LetGo, which
 * reads the homes that Sync has kept up to date meanwhile. The phase decides which layout a home
 * comes from.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The cards in the four hands: each has a home that it rests at, unless the player has picked it up.</summary>
sealed class HandCards(OfflineHand hand, CardDeck deck, CardPlaces places)
{
    const double CloseRanksMs = 200;
    const float DraggedScale = 1.025f;

    static readonly Color Unplayable = Color.White.WithAlpha(0.48f);

    readonly TableModel model = hand.Model;
    readonly CardView.Pose[] homes = new CardView.Pose[Card.DeckSize];
    /// <summary>
    /// From the finger to the card's middle at pick-up, so that the card does not jump to centre
    /// itself under the finger.
    /// </summary>
    Vector2 dragOffset;

    /// <summary>The card under the player's finger.</summary>
    public CardView? Dragged { get; private set; }

    public void Sync(bool phaseChanged)
    {
        places.DisplayHand.Fill(model.Hands[Seating.Local]);
        for (var seat = 0; seat < Seating.Count; seat++)
        {
            for (var position = 0; position < model.Hands[seat].Count; position++)
            {
                Place(seat, position, phaseChanged);
            }
        }
    }

    /// <summary>The topmost card of the local hand at a point.</summary>
    public CardView? CardAt(Vector2 point)
    {
        // Later slots are drawn over earlier ones, so the search runs from the last slot back and
        // the first hit is the card on top.
        for (var i = places.DisplayHand.Count - 1; i >= 0; i--)
        {
            if (places.DisplayHand[i] is { } card && deck.Views[card.Id].Contains(point))
            {
                return deck.Views[card.Id];
            }
        }

        return null;
    }

    public void PickUp(CardView card, Vector2 point)
    {
        Dragged = card;
        dragOffset = card.CurrentPose.Position - point;
        card.SetPose(card.CurrentPose);
        card.Show(faceUp: true, CardOrder.Dragged, Color.White);
    }

    public void DragTo(Vector2 point, float angle)
    {
        if (Dragged is { } card)
        {
            var home = homes[card.Id];
            card.SetPose(new CardView.Pose(point + dragOffset, home.Width * DraggedScale, home.Height * DraggedScale, angle));
        }
    }

    /// <summary>Ends the drag. A card that is still the player's snaps home; a played one flies on from where it is.</summary>
    public void LetGo()
    {
        if (Dragged is { } card && model.Hands[Seating.Local].Contains(Card.FromId(card.Id)))
        {
            card.Show(faceUp: true, CardOrder.LocalHand + places.DisplayHand.LayoutIndex(card.Id), HandTint(Seating.Local, card.Id));
            card.SetPose(homes[card.Id]);
        }

        Dragged = null;
    }

    void Place(int seat, int position, bool phaseChanged)
    {
        var card = model.Hands[seat][position];
        var local = seat == Seating.Local;
        var index = local ? LocalIndex(card, position) : position;
        // The home is stored even for the dragged card, whose view is then left alone: if the hand
        // closes up during a drag, LetGo still finds the right place.
        homes[card.Id] = Home(seat, index);
        if (card.Id == Dragged?.Id)
        {
            return;
        }

        var localOrder = model.Phase == TablePhase.ChoosingTrump ? CardOrder.TrumpChoice : CardOrder.LocalHand;
        var view = deck.DressForHand(card, seat, model.Phase);
        var faceUp = local && model.Phase != TablePhase.FirstFive;
        view.Show(faceUp, (local ? localOrder : CardOrder.OpponentHand) + index, HandTint(seat, card.Id));
        // Within Playing, the cards left after a play slide together. On entering a phase they are
        // put straight home, except in TrumpFold, where DealAnimation poses them on every frame.
        if (model.Phase == TablePhase.Playing && !phaseChanged)
        {
            view.MoveTo(homes[card.Id], hand.Now, CloseRanksMs, lift: 0);
        }
        else if (model.Phase != TablePhase.TrumpFold)
        {
            view.SetPose(homes[card.Id]);
        }
    }

    /// <summary>
    /// The slot must agree with where the card has just flown: deal order for the recorded first
    /// flights, then the layout of the five, then that of all thirteen. Only from Playing on does
    /// it follow what is still held. The third arm relies on the order of the enum's values.
    /// </summary>
    int LocalIndex(Card card, int position) => model.Phase switch
    {
        TablePhase.FirstFive => position,
        TablePhase.ChoosingTrump => places.FirstFiveLayout.LayoutIndex(card.Id),
        < TablePhase.Playing => places.FullDealLayout.LayoutIndex(card.Id),
        _ => places.DisplayHand.LayoutIndex(card.Id),
    };

    /// <summary>
    /// Before Playing, the fan is already spaced for a full hand, so a card that lands does not
    /// shift the others. From Playing on, the present count sets the spacing, and the fan closes up
    /// with every card played.
    /// </summary>
    CardView.Pose Home(int seat, int index) => model.Phase switch
    {
        TablePhase.FirstFive => places.FirstFivePose(seat, index, progress: 1, out _),
        TablePhase.ChoosingTrump when seat == Seating.Local => places.ChoicePose(index),
        TablePhase.ChoosingTrump => places.HandPose(seat, index, DealSchedule.FirstPacketSize),
        < TablePhase.Playing => places.HandPose(seat, index, HandRules.Cards),
        _ => places.HandPose(seat, index, model.Hands[seat].Count),
    };

    Color HandTint(int seat, int cardId) =>
        seat == Seating.Local && model.Phase >= TablePhase.Playing && !model.CanFollow(seat, cardId) ? Unplayable : Color.White;
}
