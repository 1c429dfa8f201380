using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Turns the model, which only says who holds what, into 52 cards that lie and move on the table.</summary>
sealed class TableCards
{
    readonly OfflineHand hand;
    readonly CardDeck deck;
    readonly CardPlaces places;
    readonly TrickCards trick;
    readonly DealAnimation deal;

    public TableCards(OfflineHand hand, CardDeck deck, CardPlaces places, TrumpCutPresentation cutPresentation, TableSounds sounds)
    {
        this.hand = hand;
        this.deck = deck;
        this.places = places;
        Hands = new HandCards(hand, deck, places);
        trick = new TrickCards(hand, deck, places, cutPresentation, sounds);
        deal = new DealAnimation(hand, deck, places);
    }

    public HandCards Hands { get; }

    /// <summary>Clears the table for the deal that the model has just started.</summary>
    public void Reset()
    {
        Array.ForEach(deck.Views, view => view.Hide());
        trick.Reset();
        places.LayOutDeal(hand.Model.DealHands[Seating.Local]);
    }

    /// <summary>Follows a new revision of the model.</summary>
    public void Sync(bool phaseChanged)
    {
        Hands.Sync(phaseChanged);
        trick.Sync(phaseChanged);
    }

    public void RenderCards()
    {
        foreach (var view in deck.Views)
        {
            view.Tick(hand.Now);
        }

        deal.Render();
        trick.Render();
    }
}
