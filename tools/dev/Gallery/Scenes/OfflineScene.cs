/*
 * Plays a single offline hand from start to end, taking pictures on the way. Walk waits for a
 * phase or plays on until a condition holds, and TakeAfter then runs a set time so that the
 * table's motion reaches the wanted moment. All of it is one game, so the steps cannot be
 * reordered.
 */
using Zelk.TableCore.Rules;

namespace Zelk.Dev;

/// <summary>One hand at the offline table, from the draw for the hakem to the last trick.</summary>
sealed class OfflineScene : GalleryScene
{
    public override IReadOnlyList<string> Locales => ["fa"];

    public override void Walk(Shoot shoot)
    {
        using var player = new OfflinePlayer(shoot.Screen);
        TakeAfter(0.5, "offline-1-drawing");
        player.WaitFor(TablePhase.HakemChosen);
        TakeAfter(0.6, "offline-2-intro");
        player.WaitFor(TablePhase.FirstFive);
        TakeAfter(1.35, "offline-3-deal");
        player.WaitFor(TablePhase.ChoosingTrump);
        TakeAfter(4, "offline-4-trump-choice");
        player.ChooseTrump(Suit.Diamonds);
        TakeAfter(3, "offline-5-first-lead");

        // Stops after at least nine played cards, on the player's turn, with two or more cards
        // already in the trick.
        player.PlayUntil(() => player.Model.PlayedCards.Count > 8 && player.HasTurn && player.Model.Trick.Count > 1);
        TakeAfter(4, "offline-6-mid-trick");
        player.PlayUntil(() => player.Sees("Natural fracture"));
        TakeAfter(0.15, "offline-7-cut");
        player.PlayUntil(() => player.Model.Phase == TablePhase.Complete);
        TakeAfter(0.5, "offline-8-complete");
        player.Tap("menu");
        TakeAfter(0.6, "offline-9-diagnostics");

        void TakeAfter(double seconds, string screen)
        {
            player.Host.Run(seconds);
            shoot.Take(player.Host, screen);
        }
    }
}
