/*
 * Builds the parts that draw cards and runs them in a fixed order each frame. The hand and the
 * trick share one set of faces and one CardMotion; each reports the ids it drew, and the faces
 * that neither claimed are hidden last. The trick is drawn after the hand, so a face found in both
 * ends up with the trick's pose.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>Lays the cards out, once a frame, as the presentation describes them.</summary>
sealed class TableCards : IDisposable
{
    readonly OnlinePresentationState presentation;
    readonly OnlineNativeHud hud;
    readonly CardDeck deck;
    readonly CardPlaces places;
    readonly DealFlights deal;
    readonly TrickCards trick;
    (int Round, int BaselineRevision)? motionBaseline;

    public TableCards(Node board, TableVisuals visuals, OnlineTableController controller, OnlineNativeHud hud, TableSounds sounds)
    {
        this.hud = hud;
        presentation = controller.Presentation;
        deck = new CardDeck(board, visuals, hud.Geometry);
        places = new CardPlaces(hud);
        Motion = new CardMotion(NativePresentationSettings.Current, board.Engine.Clock);
        Hand = new HandCards(controller, deck, places, Motion);
        deal = new DealFlights(presentation, deck, places, sounds);
        trick = new TrickCards(presentation, deck, places, Motion, new CutEffect(board, visuals, Motion), sounds);
    }

    public CardMotion Motion { get; }

    public HandCards Hand { get; }

    public void RenderCards(GameViewDto game, double now)
    {
        deck.ApplyCardTheme(hud.Geometry);
        // A new round or baseline revision makes flights in progress meaningless, so they are
        // dropped. Forgetting the trick's ids makes its cards count as newly played in this frame.
        // The field starts as null, so the first frame resets too.
        if (motionBaseline != (game.Round, presentation.BaselineRevision))
        {
            motionBaseline = (game.Round, presentation.BaselineRevision);
            Motion.Reset();
            trick.Forget();
        }

        Hand.Render(hud.ChoiceVisible, now);
        RenderOpponents();
        deal.Render(game, hud.Geometry, now);
        trick.Render(game, now);
        HideSpareFaces();
    }

    public void TickCut() => trick.TickCut();

    /// <summary>
    /// Ends all motion and hides the cards, but keeps the trick's ids and the deal targets;
    /// ForgetGame drops those as well.
    /// </summary>
    public void HideCards()
    {
        Motion.Reset();
        deck.HideAll();
    }

    public void ForgetGame()
    {
        HideCards();
        trick.Forget();
        deal.Forget();
    }

    public void Dispose() => trick.Dispose();

    void RenderOpponents()
    {
        for (var i = 0; i < deck.Backs.Length; i++)
        {
            // The backs are one flat row split by seat: the first HandRules.Cards of them belong
            // to seat 1, the next to seat 2, and so on.
            var (card, seat, index) = (deck.Backs[i], 1 + i / HandRules.Cards, i % HandRules.Cards);
            var count = presentation.BackCounts[seat];
            if (index >= count)
            {
                card.Hide();
                continue;
            }

            card.SetShadow(deck.OpponentShadow);
            card.Show(faceUp: false, CardOrder.Opponent + index, Color.White);
            card.SetPose(places.Hand(seat, index, count));
        }
    }

    void HideSpareFaces()
    {
        foreach (var face in deck.Faces)
        {
            // A dragged card is kept even if it is in neither set. Forgetting the others ends
            // their flights, so a face that comes back later does not resume an old one.
            if (!Hand.Ids.Has(face.Id) && !trick.Ids.Has(face.Id) && face.Id != Motion.Dragged)
            {
                face.Hide();
                Motion.Forget(face.Id);
            }
        }
    }
}
