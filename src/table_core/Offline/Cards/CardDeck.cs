using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The 52 card views by id, and the backs and shadows that they wear as a hand goes on.</summary>
sealed class CardDeck(Node tableRoot, ReferenceTableHud hud, TableVisuals visuals)
{
    readonly CardView.ShadowStyle opponentShadow = hud.CardShadow("shadow-opponent");
    readonly CardView.ShadowStyle handShadow = hud.CardShadow("shadow-hand");
    readonly CardView.ShadowStyle firstFiveShadow = hud.CardShadow("shadow-first-five");
    readonly CardView.ShadowStyle trickShadow = hud.CardShadow("shadow-trick");

    public CardView[] Views { get; } = [.. visuals.Faces.Select((face, id) => new CardView(id, tableRoot, face, hud.CardBack))];

    /// <summary>The card's view, with the back and shadow of a card that is in a seat's hand or on its way there.</summary>
    public CardView DressForHand(Card card, int seat, TablePhase phase)
    {
        var view = Views[card.Id];
        var local = seat == Seating.Local;
        var dealBack = local ? hud.LocalDealBack : hud.OpponentDealBack;
        var localShadow = phase is TablePhase.FirstFive or TablePhase.ChoosingTrump ? firstFiveShadow : handShadow;
        view.SetBack(phase == TablePhase.FirstFive ? dealBack : hud.CardBack);
        view.SetShadow(local ? localShadow : opponentShadow);
        return view;
    }

    public CardView DressForTrick(Card card)
    {
        Views[card.Id].SetShadow(trickShadow);
        return Views[card.Id];
    }
}
