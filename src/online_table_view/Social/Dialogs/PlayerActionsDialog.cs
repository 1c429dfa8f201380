/*
 * Lets the viewer report or block one player. TryOpen remembers the player's id and the store's
 * generation, and TrySend, Draw and ModerationFinished check against them, so nothing is done for
 * a player or table state that has since changed. A finished request closes the dialog and leaves
 * a notice, which DrawNotice shows separately from the panel.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>Reports or blocks another player. It stays open until the server has answered, and a notice then tells how.</summary>
sealed class PlayerActionsDialog(Sheet sheet) : ISheetPanel
{
    const double NoticeMs = 4000;
    const int BackdropOrder = 1700;
    const int PanelOrder = 1710;
    const int ButtonOrder = 1720;

    static readonly HudTextStyle NameStyle = Sheet.Text(22) with { Color = Color.Hex(0xFFD35A), ShrinksTo = 14 };

    readonly DialogFiles<PlayerActionsArtwork> files =
        new(
            sheet.Painter,
            folder: "PlayerActions",
            name: "player-actions",
            missing: "Original player actions artwork missing: ",
            ArtworkFormats.Default.PlayerActionsArtwork);

    readonly HudNotice notice = new(sheet.Painter, "Online moderation notice", new HudRect(28, 175, 355, 72));
    string? actionPlayerId;
    long actionGeneration;
    (Phrase Text, double Until)? moderationNotice;

    public HudRect? Bounds => files.Artwork.Panel;

    /// <summary>
    /// A different generation in the store makes the remembered player id stale, even if a player
    /// with that id can still be found.
    /// </summary>
    bool IsCurrent => actionGeneration == sheet.Table.Store.Generation;

    /// <summary>Only another person can be reported or blocked.</summary>
    public static bool IsActionPlayer(GameViewDto game, PlayerDto player) => !player.IsBot && !player.HasBotId() && player.Seat != game.ViewerSeat;

    public bool TryOpen(string playerId)
    {
        if (ActionPlayer(playerId) is null)
        {
            return false;
        }

        (actionPlayerId, actionGeneration) = (playerId, sheet.Table.Store.Generation);
        ClearNotice();
        sheet.Open(this);
        return true;
    }

    /// <summary>
    /// The player is looked up again at the moment of sending, since the one accepted by TryOpen
    /// may have gone by then.
    /// </summary>
    public bool TrySend(string action) => ActionPlayer(actionPlayerId) is not null && IsCurrent && sheet.Social.SendModeration(action, actionPlayerId);

    public void ModerationFinished(string target, bool accepted)
    {
        // An answer counts only if this dialog is still the open panel and still concerns the same
        // player. A late answer for someone else must not close it.
        if (sheet.Panel == this && target == actionPlayerId && IsCurrent)
        {
            sheet.Close();
            moderationNotice = (accepted ? SocialTexts.ModerationDone : SocialTexts.ModerationUnconfirmed, sheet.Table.ServerNowMs + NoticeMs);
        }
    }

    public void ClearNotice() => moderationNotice = null;

    public void DrawNotice(double now)
    {
        // The pattern does not match null, so no notice draws nothing. The end is set on the
        // server's clock, and now must be too: a notice set at 10000 shows until just before
        // 14000.
        if (moderationNotice is var (text, until) && now < until)
        {
            notice.Draw(sheet.Painter.Text(text));
        }
    }

    public void Draw(GameViewDto game)
    {
        // This runs on every draw, so the dialog closes itself once the player can no longer be
        // acted on.
        if (ActionPlayer(actionPlayerId) is not { } player || !IsCurrent)
        {
            sheet.Close();
            return;
        }

        var artwork = files.Artwork;
        var enabled = !sheet.Social.Busy && sheet.Social.CanModerate(actionPlayerId);
        files.Draw("backdrop", BackdropOrder);
        files.Draw("panel", PanelOrder);
        sheet.Painter.Label("Online player-actions name", OnlinePersianText.Own(player.Name), artwork.Title, NameStyle);
        DrawAction("report", artwork.Report, enabled);
        DrawAction("block", artwork.Block, enabled);
        files.Draw("later", ButtonOrder);
        sheet.AddHit(artwork.Later, SheetControl.Close);
    }

    void DrawAction(string action, HudRect place, bool enabled)
    {
        files.Draw(action, ButtonOrder, enabled);
        sheet.AddHit(place, SheetControl.Moderation, action, enabled);
    }

    PlayerDto? ActionPlayer(string? id) =>
        sheet.Table.Presentation.DisplayGame is { } game && game.PlayerWithId(id) is { } player && IsActionPlayer(game, player) ? player : null;
}
