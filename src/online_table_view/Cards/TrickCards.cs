/*
 * Draws the visible trick and notices new cards by comparing it with the ids of the previous
 * frame. A new card goes through Enter, which starts its flight, and Announce, which plays its
 * sound or starts the cut effect. In the collecting phases the same faces turn over and move to
 * the winner's pile. TickCut advances the effect separately and sounds its impact.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>The cards in the middle: they fly in as they are played, and are swept to a pile once the trick is over.</summary>
sealed class TrickCards(
    OnlinePresentationState presentation,
    CardDeck deck,
    CardPlaces places,
    CardMotion motion,
    CutEffect cut,
    TableSounds sounds) : IDisposable
{
    /// <summary>The cards that were drawn in the last frame.</summary>
    public CardSet Ids { get; private set; }

    bool Collecting => presentation.Phase is OnlineVisualPhase.CollectingTrick or OnlineVisualPhase.TrickClear;

    public void Forget() => Ids = default;

    public void Render(GameViewDto game, double now)
    {
        var previous = Ids;
        Ids = default;
        for (var i = 0; i < presentation.VisibleTrick.Count; i++)
        {
            var play = presentation.VisibleTrick[i];
            var (face, seat) = (deck.Faces[ServerCard.ToCard(play.Card.Id).Id], presentation.VisualSeat(play.Seat));
            Ids = Ids.With(face.Id);
            if (!previous.Has(face.Id))
            {
                // Enter must come first: Announce asks when the card lands, and that is known only
                // once its flight has begun.
                Enter(face, seat);
                Announce(game, face.Id, seat, isCut: game.LastPlayCut && game.LastPlayCardId == play.Card.Id);
            }

            // While audio is not eligible the flight is dropped, so PlayPose gives the resting
            // spot at once.
            if (!presentation.AudioEligible)
            {
                motion.StopPlay(face.Id);
            }

            var spot = places.Trick(seat);
            face.SetShadow(deck.TrickShadow);
            face.Show(faceUp: !Collecting, CardOrder.Trick + i, Color.White);
            face.SetPose(Collecting ? CollectedFrom(spot, now) : motion.PlayPose(face.Id, spot));
        }
    }

    public void TickCut()
    {
        if (cut.Tick())
        {
            sounds.CutLanded();
        }
    }

    public void Dispose() => cut.Dispose();

    void Enter(CardView face, int seat)
    {
        // The viewer's own card has been in the air since it left their fingers.
        var alreadyFlying = face.Id == motion.PendingRelease && motion.IsPlaying(face.Id);
        if (alreadyFlying)
        {
            // The flight itself is kept, so the card goes on from where it was released and does
            // not start again.
            motion.PendingRelease = null;
            return;
        }

        motion.Forget(face.Id);
        if (presentation.AudioEligible && !Collecting)
        {
            var backs = presentation.BackCounts[seat];
            // A hidden face starts from the middle of the seat's fan, with one place added for the
            // played card: 7 backs give index 3 of 8, and 0 backs give index 0 of 1.
            motion.BeginPlay(face.Id, face.Visible ? face.CurrentPose : places.Hand(seat, backs / 2, backs + 1));
        }
    }

    void Announce(GameViewDto game, int card, int seat, bool isCut)
    {
        if (!isCut)
        {
            sounds.CardPlayed(game, card);
        }
        else if (motion.LandsAt(card) is { } landsAt && sounds.IsNewCut(game, card))
        {
            // The effect aims at the card's resting place, not at where it is now. A cut without a
            // flight has no landing time and starts no effect.
            cut.Trigger(places.TrickCenter, places.Trick(seat), landsAt);
        }
    }

    CardView.Pose CollectedFrom(CardView.Pose spot, double now)
    {
        var (start, end) = (presentation.PhaseStartedAtMs, presentation.PhaseEndsAtMs);
        // A phase from 1000 to 1400 gives 0.25 at 1100, before easing. In TrickClear the cards
        // stay on the pile, and the lower bound of 1 covers a phase without length.
        var progress = presentation.Phase == OnlineVisualPhase.TrickClear ? 1 : (now - start) / Math.Max(1, end - start);
        var pile = places.WonPile(own: presentation.CollectionTeam == presentation.ViewerTeam, presentation.CollectionSlotCount);
        return CardView.Pose.Interpolate(spot, pile, CardView.EaseOut((float)progress));
    }
}
