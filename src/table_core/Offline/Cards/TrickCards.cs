/*
 * Shows the model's current trick and moves its cards. Sync runs on each new revision: it dresses
 * the trick's cards, starts a flight for each play not seen before, sends the cards to the
 * winner's pile when collecting begins, and hides those of earlier tricks. Render runs every frame
 * for what depends on time alone, the winner's highlight and the cut effect. Reset must come
 * before each deal, or a card played in the last one would not fly in again.
 */
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The cards of the trick: they fly in, a cutting trump strikes, the winner lights up, and all four leave for a pile.</summary>
sealed class TrickCards(OfflineHand hand, CardDeck deck, CardPlaces places, TrumpCutPresentation cutPresentation, TableSounds sounds)
{
    const float PlayLift = 0.03f;
    const float CollectLift = 0.06f;
    const float CutDiameter = TrumpCutPresentation.ReferenceTrickPixels / ReferenceManifestGeometry.PixelsPerUnit;

    static readonly Color WinnerHighlight = new(1, 0.94f, 0.76f);

    readonly TableModel model = hand.Model;
    /// <summary>
    /// By card id, the plays whose flight has been started. Sync meets the same play at several
    /// revisions, and without this each would restart its flight and sound.
    /// </summary>
    readonly bool[] knownPlays = new bool[Card.DeckSize];

    public void Reset()
    {
        Array.Clear(knownPlays);
        cutPresentation.Reset();
    }

    public void Sync(bool phaseChanged)
    {
        for (var position = 0; position < model.Trick.Count; position++)
        {
            var play = model.Trick[position];
            var view = deck.DressForTrick(play.Card);
            view.Show(faceUp: true, CardOrder.Trick + position, Color.White);
            if (!knownPlays[view.Id])
            {
                knownPlays[view.Id] = true;
                FlyIn(view, play);
            }

            if (phaseChanged && model.Phase == TablePhase.CollectingTrick)
            {
                var team = Seating.TeamOf(model.LastWinner);
                view.MoveTo(places.CollectionPose(team, model.TeamTricks[team]), hand.Now, Timing.CollectMs, CollectLift);
            }
        }

        // The overlay's piles stand in for the tricks that have been collected.
        for (var i = 0; i < model.PlayedCards.Count - model.Trick.Count; i++)
        {
            // The current trick is taken to be the tail of PlayedCards: with nine played and one
            // on the table, the first eight are hidden.
            deck.Views[model.PlayedCards[i].Id].Hide();
        }
    }

    public void Render()
    {
        if (model.Phase == TablePhase.HoldingTrick && hand.Now >= model.PhaseStartedAt)
        {
            HighlightWinner();
        }

        if (cutPresentation.Tick(hand.Now))
        {
            sounds.PlaySound(TableSound.TrumpCut);
        }
    }

    void FlyIn(CardView view, Play play)
    {
        var target = places.TrickPose(play.Seat);
        // The flight counts from the moment of the play, not from this frame, so a late frame does
        // not delay it.
        view.MoveTo(target, play.AtMs, Timing.TrickFlightMs, PlayLift);
        if (CutsTrick(play))
        {
            cutPresentation.SetCardTarget(target.Position, target.Width, target.Height);
            cutPresentation.Trigger(places.CutCenter, CutDiameter, play.AtMs);
        }
        else
        {
            sounds.PlaySound(TableSound.CardPlay);
        }
    }

    /// <summary>
    /// A trump cuts only if another suit was led and it is winning: a low trump under a higher one
    /// flies in as a plain card.
    /// </summary>
    bool CutsTrick(Play play) =>
        play.Card.Suit == model.Trump && model.Trick[0].Card.Suit != model.Trump
        && TableModel.ResolveWinner(model.Trick, play.Card.Suit) == play.Seat;

    void HighlightWinner()
    {
        for (var position = 0; position < model.Trick.Count; position++)
        {
            if (model.Trick[position].Seat == model.LastWinner)
            {
                deck.Views[model.Trick[position].Card.Id].Renderer.Color = WinnerHighlight;
            }
        }
    }
}
