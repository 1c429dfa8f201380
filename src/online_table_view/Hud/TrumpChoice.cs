/*
 * Draws the trump choice in the phases ChoosingTrump and TrumpFold, and nothing for a viewer who
 * is not the hakem. Render draws the suits, then RenderRedeal asks OnlineRenderPolicy for the
 * offer and draws either its cost or the notice that the limit is reached. Taps are not handled
 * here. The ticket text is remembered by locale and count, the limit text by locale.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>What the viewer sees as the hakem: the four suits, and the offer of a redeal.</summary>
sealed class TrumpChoice(HudPainter painter)
{
    const int ChromeOrder = 600;
    const int SuitOrder = 610;
    const int RedealOrder = 620;
    const int TicketOrder = 625;
    const float LockedSuitOpacity = 0.5f;
    const float LockedRedealOpacity = 0.46f;

    static readonly HudTextStyle OfferStyle = new(17, new Color(1, 0.955f, 0.675f));
    static readonly HudTextStyle TicketsStyle = new(10, Color.Bytes(255, 233, 171)) { Bold = false };

    readonly NameSeries suitKeys = new("Online choose ");
    readonly NameSeries suitLayers = new("suit-");
    readonly Remembered<string, string> twoOfTwo = new(locale => LocalNumber.Digits(locale, "2/2"));
    readonly Remembered<(string Locale, int? Count), string> tickets = new(held =>
        HudTexts.RedealTickets.Format(held.Locale, held.Count is { } count ? LocalNumber.Grouped(held.Locale, count) : "—"));

    /// <summary>The game names suits in the plural, layers in the singular.</summary>
    public static string SuitName(string plural) => plural switch
    {
        "spades" => "spade",
        "hearts" => "heart",
        "diamonds" => "diamond",
        _ => "club",
    };

    /// <summary>Says whether the choice is shown.</summary>
    public bool Render(HudFrame frame)
    {
        if (frame.Phase is not (OnlineVisualPhase.ChoosingTrump or OnlineVisualPhase.TrumpFold) || !frame.ViewerIsHakem)
        {
            return false;
        }

        var anchors = painter.Artwork.Geometry.Manifest.Anchors;
        // While no trump can be chosen the suits stay in place and only fade to half.
        var opacity = frame.Presentation.CanChooseTrump ? 1 : LockedSuitOpacity;
        painter.Draw("Online choice chrome", LayerKey.Reference("choice-chrome"), ChromeOrder);
        for (var i = 0; i < anchors.SuitButtons.Count; i++)
        {
            var suit = anchors.SuitButtons[i].Suit;
            // The key keeps the game's plural and the layer takes the singular: spades is drawn
            // from suit-spade. SuitName gives club for a name it does not list.
            painter.Draw(suitKeys[suit], LayerKey.Reference(suitLayers[SuitName(suit)]), SuitOrder, opacity: opacity);
        }

        RenderRedeal(frame, anchors);
        return true;
    }

    void RenderRedeal(HudFrame frame, ReferenceAnchors anchors)
    {
        // A modal closes the redeal offer, while the suits fade by CanChooseTrump alone.
        var turnOpen = frame.Presentation.CanChooseTrump && !frame.Modal;
        var offer = OnlineRenderPolicy.Redeal(frame.Game.RedealsUsed, frame.Snapshot.RedealCards, turnOpen, busy: false);
        var opacity = offer.Enabled ? 1 : LockedRedealOpacity;
        var (button, style) = (anchors.Redeal, OfferStyle.Faded(opacity));
        // Copied from the faded style, so the cost fades together with the button and its label.
        var costStyle = style with { Size = 18 };

        painter.Draw("Online redeal button", LayerKey.Reference("redeal-chrome"), RedealOrder, opacity: opacity);
        if (offer.LimitReached)
        {
            // No longer an offer but the reason why there is none, so its words keep their full ink on the faded button.
            var words = new HudRect(button.X + 86, button.Y + 10, 205, 31);
            painter.Label("Online redeal action", painter.Text(HudTexts.RedealsUsed), words, OfferStyle with { Size = 11, Wraps = true });
            // A fixed text in the locale's digits, not worked out from RedealsUsed, so a different
            // limit in the policy would need a change here too.
            painter.Label("Online redeal cost", twoOfTwo.For(painter.Locale), new HudRect(button.X + 17, button.Y + 11, 68, 30), OfferStyle with { Size = 18 });
        }
        else
        {
            // An offer that is locked but has not reached the limit still shows its ticket and
            // cost, only faded.
            painter.Draw("Online redeal ticket", LayerKey.Reference("redeal-card-icon"), TicketOrder, opacity: opacity);
            painter.Label("Online redeal action", painter.Text(HudTexts.Redeal), anchors.RedealLabel, style);
            painter.Label("Online redeal cost", painter.Number(offer.Cost), anchors.RedealNumber, costStyle);
        }

        var strip = new HudRect(button.X + 9, button.Y + 53, button.Width - 18, 15);
        // Drawn in both cases and at full strength. A null Remaining shows a dash, which keeps a
        // missing count apart from 0.
        painter.Label("Online redeal balance", tickets.For((painter.Locale, offer.Remaining)), strip, TicketsStyle);
    }
}
