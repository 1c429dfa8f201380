/*
 * Draws the notice that belongs to the current opening phase, and nothing in other phases. Render
 * keeps no state: it reads the phase, the round and the hakem's seat from the frame, and at most
 * one case draws through the painter.
 */
using Zelk.OnlineTable;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>What stands in the middle of the table while a hand opens: the draw, the hakem's name, the deck, the wait for a trump.</summary>
sealed class HakemAnnouncements(HudPainter painter)
{
    /// <summary>
    /// A higher order lies nearer the viewer: names stand on their chrome, and the deck stays well
    /// below both.
    /// </summary>
    const int DeckOrder = 160;
    const int ChromeOrder = 530;
    const int NameOrder = 540;

    static readonly HudTextStyle ChosenStyle = new(12, TableVisuals.Cream, NameOrder);
    static readonly HudTextStyle WaitingStyle = ChosenStyle with { Size = 14 };

    public void Render(HudFrame frame)
    {
        var intro = painter.Artwork.Anchors.Intro;
        var hakem = SeatPanels.Player(frame.Game, frame.Game.HakemSeat).Name ?? "";
        switch (frame.Phase)
        {
            case OnlineVisualPhase.DrawingHakem:
                // The first round shows the draw; from round 2 on, the picture for a change of
                // hakem is used.
                painter.Draw("Online hakem drawing", frame.Game.Round > 1 ? "intro-changing" : LayerKey.Reference("intro-drawing"), ChromeOrder);
                break;
            case OnlineVisualPhase.HakemChosen:
                painter.Draw("Online hakem chosen", "intro-chosen-chrome", ChromeOrder);
                painter.Label("Online chosen name", frame.ViewerIsHakem ? painter.Text(HudTexts.You) : hakem, intro.ChosenName, ChosenStyle);
                break;
            // A viewer who is the hakem matches no case here, since the others are waiting for
            // them.
            case OnlineVisualPhase.ChoosingTrump when !frame.ViewerIsHakem:
                painter.Draw("Online hakem waiting", "hakem-waiting-chrome", ChromeOrder);
                painter.Label("Online waiting name", hakem, intro.WaitingName, WaitingStyle);
                break;
            case OnlineVisualPhase.FirstFive or OnlineVisualPhase.RemainingDeal:
                painter.Draw("Online dealer deck", LayerKey.Reference("dealer-deck"), DeckOrder);
                break;
        }
    }
}
