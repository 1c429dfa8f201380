/*
 * Works out the poses of cards in flight from the hand's clock and the model, with no progress
 * stored between frames. Render chooses by phase: flights from the deck during the two deals, the
 * local hand's fold during the trump fold, otherwise nothing. TableCards calls it after the views'
 * own ticks, so its poses come last in the frame. CardPlaces must have laid out the deal first, as
 * slots are looked up in its layouts.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Poses, frame by frame, the cards on their way from the deck, and the first five as they fold into the hand.</summary>
sealed class DealAnimation(OfflineHand hand, CardDeck deck, CardPlaces places)
{
    const float FlightArc = 0.12f;

    /// <summary>The share of its flight after which a card for the local player turns face up.</summary>
    const float TurnOverAt = 0.4f;
    const double FoldStaggerMs = 22;

    /// <summary>How far the folding cards draw in towards the middle on their way.</summary>
    const float FoldPinch = 0.28f;

    readonly TableModel model = hand.Model;

    public void Render()
    {
        if (model.Phase is TablePhase.FirstFive or TablePhase.RemainingDeal)
        {
            for (var i = 0; i < model.CurrentDealFlights.Count; i++)
            {
                Fly(model.CurrentDealFlights[i]);
            }
        }
        else if (model.Phase == TablePhase.TrumpFold)
        {
            for (var i = 0; i < model.Hands[Seating.Local].Count; i++)
            {
                Fold(model.Hands[Seating.Local][i], delayMs: FoldStaggerMs * i);
            }
        }
    }

    void Fly(DealFlight flight)
    {
        // An index below the hand's count means that the model already holds the card there, and
        // HandCards poses it from then on.
        var landed = flight.CardIndex < model.Hands[flight.Seat].Count;
        if (landed || hand.Now < flight.StartAtMs)
        {
            return;
        }

        var view = deck.DressForHand(model.DealHands[flight.Seat][flight.CardIndex], flight.Seat, model.Phase);
        var progress = (float)Timing.FlightProgress(hand.Now, flight.StartAtMs);
        if (model.Phase == TablePhase.FirstFive)
        {
            FlyAsRecorded(view, flight, progress);
        }
        else
        {
            FlyToFan(view, flight, progress);
        }
    }

    void FlyAsRecorded(CardView view, DealFlight flight, float progress)
    {
        var pose = places.FirstFivePose(flight.Seat, flight.CardIndex, progress, out var alpha);
        view.Show(faceUp: false, CardOrder.Dealt + flight.CardIndex, Color.White.WithAlpha(alpha));
        view.SetPose(pose);
    }

    void FlyToFan(CardView view, DealFlight flight, float progress)
    {
        var local = flight.Seat == Seating.Local;
        // A local card aims for its slot among all thirteen, not its place in the deal order, so
        // later cards need not push it aside.
        var index = local ? places.FullDealLayout.LayoutIndex(view.Id) : flight.CardIndex;
        var target = places.HandPose(flight.Seat, index, HandRules.Cards);
        var pose = CardView.Pose.Interpolate(places.DeckPose, target, (float)ReferenceGeometry.DealEase(progress));
        view.Show(faceUp: local && progress > TurnOverAt, CardOrder.Dealt + index, Color.White);
        view.SetPose(pose.OnArc(progress, FlightArc));
    }

    // The cards leave one after another and arrive together.
    void Fold(Card card, double delayMs)
    {
        // The delay also comes off the duration: the fifth card waits 88 ms and has TrumpFoldMs -
        // 88 left, so it too reaches 1 at TrumpFoldMs.
        var progress = (float)Math.Clamp((hand.Now - model.PhaseStartedAt - delayMs) / (Timing.TrumpFoldMs - delayMs), 0, 1);
        var from = places.ChoicePose(places.FirstFiveLayout.LayoutIndex(card.Id));
        var to = places.HandPose(Seating.Local, places.FullDealLayout.LayoutIndex(card.Id), HandRules.Cards);
        var pose = CardView.Pose.Interpolate(from, to, progress * progress * (3 - 2 * progress));
        // Halfway the sine is 1 and x shrinks to 0.72 of itself; at both ends it is 0, so start
        // and home are met exactly.
        var pinch = new Vector2(1 - FoldPinch * float.SinPi(progress), 1);
        deck.Views[card.Id].SetPose(pose with { Position = pose.Position * pinch });
    }
}
