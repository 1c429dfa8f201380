/*
 * Draws the trump banner once the game has a trump, and behind it the details when they are open.
 * ToggleDetails and Render share one OnlineDetailsState and ask it by game id, round and time, so
 * both must be given the same clock.
 */
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>The banner that names the trump, and the table's prize and length that a tap on it unfolds.</summary>
sealed class TrumpBanner(HudPainter painter)
{
    const int DetailsOrder = 84;
    const int BannerOrder = 85;
    const int ValueOrder = 86;
    const int ToggleOrder = 87;
    const int ArrowOrder = 88;
    const int GlyphOrder = 90;

    static readonly HudTextStyle ValueStyle = new(12, Color.Bytes(255, 226, 112), ValueOrder);
    static readonly HudTextStyle PrizeStyle = ValueStyle with { Alignment = Alignment.MiddleRight, Wraps = true, Truncates = true, ShrinksTo = 7 };

    readonly OnlineDetailsState details = new();
    readonly NameSeries glyphs = new("trump-");

    public void ToggleDetails(GameViewDto? game, double now)
    {
        // A tap before the trump is named does nothing, as there is no banner to unfold yet.
        if (game?.Trump is not null)
        {
            details.Toggle(game.Id, game.Round, now);
        }
    }

    /// <summary>Says whether the details are open.</summary>
    public bool Render(HudFrame frame)
    {
        if (frame.Game.Trump is not { } trump)
        {
            return false;
        }

        var open = details.IsOpen(frame.Game.Id, frame.Game.Round, frame.Now);
        painter.Draw("Online trump banner", "trump-banner", BannerOrder);
        // The game's plural goes through SuitName first: spades gives the layer trump-spade.
        painter.Draw("Online trump glyph", LayerKey.Reference(glyphs[TrumpChoice.SuitName(trump)]), GlyphOrder);
        painter.Draw("Online trump toggle", "trump-toggle", ToggleOrder);
        painter.Draw("Online trump arrow", open ? "trump-arrow-open" : "trump-arrow-closed", ArrowOrder);
        if (open)
        {
            DrawDetails(frame, painter.Artwork.Anchors.Trump);
        }

        return open;
    }

    void DrawDetails(HudFrame frame, OnlineTrumpArtwork anchors)
    {
        var (panel, row) = (HudRect.Of(anchors.Details), anchors.Prize);
        painter.Draw("Online trump details", "trump-details", DetailsOrder);
        painter.Draw("Online trump prize coin", "trump-prize-coin", ValueOrder, new HudRect(panel.Right - 18, row.Y + 3, 11, 11));
        // Under a modal the panel and its coin stay but the numbers go, as SeatPanels does with
        // its labels.
        if (!frame.Modal)
        {
            // Runs from the panel's middle to 24 short of its right edge; the coin starts 18
            // short, which leaves a gap of 6.
            var prize = new HudRect(panel.Center.X, row.Y, panel.Width / 2 - 24, row.Height);
            painter.Label("Online table prize", painter.Number(frame.Snapshot.WinnerPrize ?? 0), prize, PrizeStyle);
            painter.Label("Online target hands", painter.Number(frame.Game.TargetHands), anchors.TargetHands, ValueStyle);
        }
    }
}
