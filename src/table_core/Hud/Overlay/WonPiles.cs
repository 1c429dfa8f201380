using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Each team's won tricks: one numbered card a trick, up to seven.</summary>
sealed class WonPiles(HudStage stage)
{
    readonly (SpriteDrawer Card, SpriteDrawer Number)[][] piles = [CreatePile(stage, team: 0), CreatePile(stage, team: 1)];

    public void Show(TableModel model)
    {
        // The trick just won is counted at once, but lies in the middle until it has been collected.
        var uncollected = model.Phase is TablePhase.HoldingTrick or TablePhase.CollectingTrick;
        for (var team = 0; team < piles.Length; team++)
        {
            var count = model.TeamTricks[team] - (uncollected && Seating.TeamOf(model.LastWinner) == team ? 1 : 0);
            for (var i = 0; i < piles[team].Length; i++)
            {
                piles[team][i].Card.Enabled = piles[team][i].Number.Enabled = i < count;
            }
        }
    }

    static (SpriteDrawer, SpriteDrawer)[] CreatePile(HudStage stage, int team) =>
    [
        .. stage.Hud.Manifest.Anchors.PileCards.OfTeam(team).Select((place, i) => (
            stage.CreateCentered("won-back", place, HudOrder.WonPile + 2 * i),
            stage.CreateCentered($"number-{i + 1}", place, HudOrder.WonPile + 2 * i + 1))),
    ];
}
