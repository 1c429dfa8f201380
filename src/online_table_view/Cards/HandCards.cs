/*
 * Draws the viewer's hand and answers which card lies under a point and which may be held. Render
 * sorts the hand, stores each card's home and lets Place choose between flight, return, raised and
 * resting poses. The queries read the order and homes left by the latest Render, so they match
 * what is on screen. Selection, dragging and flights live in the shared CardMotion.
 */
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>The viewer's cards in their fan, and those that are on their way out of it or back.</summary>
sealed class HandCards(OnlineTableController controller, CardDeck deck, CardPlaces places, CardMotion motion)
{
    static readonly Color Unplayable = new(0.7f, 0.7f, 0.7f);

    readonly Card?[] sorted = new Card?[HandRules.Cards];
    /// <summary>
    /// Indexed by card id, not by place in the fan. A card that has left the hand keeps its last
    /// home here.
    /// </summary>
    readonly CardView.Pose[] homes = new CardView.Pose[Card.DeckSize];

    /// <summary>The cards that were drawn in the last frame.</summary>
    public CardSet Ids { get; private set; }

    /// <summary>The same cards from left to right.</summary>
    public IEnumerable<int> InOrder => sorted.OfType<Card>().Select(card => card.Id);

    public bool AnyCanBeHeld
    {
        get
        {
            foreach (var card in sorted)
            {
                if (card is not null && CanHoldCard(card.Id))
                {
                    return true;
                }
            }

            return false;
        }
    }

    OnlinePresentationState Presentation => controller.Presentation;

    public CardView Face(int card) => deck.Faces[card];

    public CardView.Pose Home(int card) => homes[card];

    public bool CanPlay(int card) => Presentation.CanPlay(ServerCard.ToServerId(card));

    /// <summary>A card that can be played now or, since the suit to follow is known, when the viewer's turn comes.</summary>
    public bool CanHoldCard(int card)
    {
        var id = ServerCard.ToServerId(card);
        // The last case applies only while a read-only sync is running, so that a card already in
        // the fingers need not be dropped because of it.
        return Presentation.CanPlay(id)
            || Presentation.CanPrepare(id)
            || (controller.SyncReadOnlyBusy && Presentation.CanRetainHeldCardDuringRead(id));
    }

    /// <summary>The topmost card at a point of the board.</summary>
    public int? CardAt(Vector2 local)
    {
        // The selected card is drawn above the fan, so it is tested before its neighbours.
        if (motion.Selected is { } selected && Face(selected).Contains(local))
        {
            return selected;
        }

        // Drawing orders rise from left to right, so where cards overlap the last hit is the one
        // on top.
        return sorted.LastOrDefault(card => card is not null && Face(card.Id).Contains(local))?.Id;
    }

    /// <summary>Takes a card out of the fan into the player's fingers.</summary>
    public void Lift(int card)
    {
        motion.Selected = null;
        motion.Dragged = card;
        // Render does not pose a dragged card, so a return still under way must end here and the
        // shadow must be set here too.
        motion.StopReturn(card);
        Face(card).SetShadow(deck.HandShadow);
    }

    public void Render(bool overChoice, double now)
    {
        var count = PresentationHandOrder.Fill(Presentation.OwnHand, sorted);
        // A selection ends as soon as the card can no longer be played, for instance when the turn
        // has passed.
        if (motion.Selected is { } selected && !CanPlay(selected))
        {
            motion.Selected = null;
        }

        // With no card to hold, none is greyed and the whole hand stays white. This must follow
        // Fill, since AnyCanBeHeld reads the sorted cards.
        var holdable = Presentation.Phase == OnlineVisualPhase.Playing && AnyCanBeHeld;
        Ids = default;
        for (var i = 0; i < count && sorted[i] is { Id: var id }; i++)
        {
            Ids = Ids.With(id);
            // While the choice is open, only the first packet lies in the choice row; later cards
            // keep their fan places. The home is stored for a dragged card as well, so that it has
            // somewhere to return to.
            homes[id] = overChoice && i < DealSchedule.FirstPacketSize ? places.Choice(i) : places.Hand(Seating.Local, i, count);
            if (id != motion.Dragged)
            {
                var face = Face(id);
                var (pose, order) = Place(face, (overChoice ? CardOrder.HandOverChoice : CardOrder.Hand) + i, now);
                face.SetShadow(overChoice ? deck.ChoiceShadow : id == motion.Selected ? deck.SelectedShadow : deck.HandShadow);
                face.Show(faceUp: true, order, holdable && !CanHoldCard(id) ? Unplayable : Color.White);
                face.SetPose(pose);
            }
        }
    }

    static CardView.Pose Raised(CardView.Pose pose, float lift, float scale) =>
        new(pose.Position + new Vector2(0, lift), pose.Width * scale, pose.Height * scale, pose.Angle);

    (CardView.Pose Pose, int Order) Place(CardView face, int orderInFan, double now)
    {
        var (id, home, settings) = (face.Id, homes[face.Id], motion.Settings);
        if (id == motion.PendingRelease)
        {
            // Until the server's answer shows otherwise, the card flies to the trick and waits
            // there, although it is still listed in the hand.
            if (!WasRefused(id))
            {
                return (motion.PlayPose(id, places.Trick(Seating.Local)), CardOrder.InTheAir);
            }

            // Forget also clears returns, so it has to come before BeginReturn. The new return
            // starts from where the face is now and is picked up just below in the same frame.
            motion.Forget(id);
            motion.BeginReturn(face);
        }

        if (motion.ReturnPose(id, home) is { } returning)
        {
            return (returning, CardOrder.InTheAir);
        }

        if (id == motion.Selected)
        {
            return (Raised(home, settings.SelectedLift, settings.SelectedScale), CardOrder.Selected);
        }

        return motion.IsPulsing(id, now) ? (Raised(home, settings.SweepLift, settings.SweepScale), CardOrder.Swept) : (home, orderInFan);
    }

    /// <summary>
    /// Refused means that the request is over and the latest state still has the card in the hand.
    /// Without any state yet, nothing counts as refused.
    /// </summary>
    bool WasRefused(int card) => !controller.Busy && Presentation.Latest?.Game.Holds(ServerCard.ToServerId(card)) == true;
}
