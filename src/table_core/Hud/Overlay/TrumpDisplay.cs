/*
 * Creates its layers hidden and, on each Show, derives their visibility from the model's phase and
 * trump alone, so nothing has to be undone between hands.
 */
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The panel with the four suits while the trump is chosen, and the trump's badge afterwards.</summary>
sealed class TrumpDisplay(HudStage stage)
{
    readonly SpriteDrawer choice = stage.CreateAtExport("choice-chrome", HudOrder.ChoiceChrome);
    readonly SpriteDrawer trumpChrome = stage.CreateAtExport("trump-chrome", HudOrder.TrumpChrome);
    readonly SpriteDrawer[] suitButtons = PerSuit(stage, "suit-", HudOrder.SuitButton);
    readonly SpriteDrawer[] trumpGlyphs = PerSuit(stage, "trump-", HudOrder.TrumpGlyph);

    public void Show(TableModel model)
    {
        choice.Enabled = model.Phase == TablePhase.ChoosingTrump;
        trumpChrome.Enabled = model.Trump is not null;
        for (var suit = 0; suit < Card.SuitCount; suit++)
        {
            suitButtons[suit].Enabled = choice.Enabled;
            // A null trump equals no suit, so the glyphs are then hidden.
            trumpGlyphs[suit].Enabled = model.Trump == (Suit)suit;
        }
    }

    /// <summary>
    /// Keeps the order of SuitIds, which must match the numeric values of Suit, because Show uses
    /// one index for both.
    /// </summary>
    static SpriteDrawer[] PerSuit(HudStage stage, string prefix, int order) =>
        [.. ReferenceTableHud.SuitIds.Select(suit => stage.CreateAtExport(prefix + suit, order))];
}
