/*
 * Captures the tutorial match in the order of its phases, from the draw for hakem to the result.
 * Each wait names the phase, and the delay given to Take picks the moment within it.
 */
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>The tutorial, in which the viewer is the hakem: from the draw to the result.</summary>
sealed class TableTutorialScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var mouse = shoot.SignIn(world).Tap("play").Tap("tutorial").AtTable();

        Take(shoot, mouse.WaitFor(DrawingHakem), "intro-drawing", after: 0.3);
        Take(shoot, mouse.WaitFor(HakemChosen), "intro-chosen", after: 0.3);
        Take(shoot, mouse.WaitFor(FirstFive), "deal-first", after: 1.3);
        Take(shoot, mouse.WaitForTurn(), "trump-choice", after: 3);
        // Both redeals are used up, with a wait for the turn after each, before the capture that
        // shows none left.
        mouse.TapAnchor("redeal").WaitForTurn().TapAnchor("redeal").WaitForTurn();
        Take(shoot, mouse, "redeals-used", after: 11);
        Take(shoot, mouse.Move().WaitFor(RemainingDeal), "deal-rest", after: 1.5);

        // Two cards in the trick and an open turn give a table in mid-trick on which the trump can
        // still be toggled.
        mouse.PlayUntil(() => mouse.Presentation.InputOpen && mouse.Game is { PlayedCards.Length: > 8, Trick.Length: > 1 });
        Take(shoot, mouse.Tap(mouse.Hud.Artwork.Anchors.Trump.Toggle), "mid-trick", after: 4);
        Take(shoot, mouse.PlayToResult(), "result-tutorial", after: 1);
    }
}
