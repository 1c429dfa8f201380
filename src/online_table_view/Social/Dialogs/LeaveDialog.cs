/*
 * Draws the question whether to leave the table and passes a yes on to it. Draw paints the layers
 * for the current language and registers the hit areas, while TryLeave makes the request. Both go
 * by CanAnswer, so the buttons look and act disabled under the same condition that makes TryLeave
 * refuse.
 */
using Zelk.OnlineTable;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>Asks before the player forfeits. The painted warning speaks of the entry fee, so a free table writes its own.</summary>
sealed class LeaveDialog(Sheet sheet) : ISheetPanel
{
    /// <summary>
    /// The words lie between panel and buttons, so that a written panel can take the painted one's
    /// place at the same order.
    /// </summary>
    const int BackdropOrder = 1700;
    const int PanelOrder = 1710;
    const int WordsOrder = 1715;
    const int ButtonOrder = 1720;

    static readonly HudTextStyle TitleStyle = new(24, TableVisuals.Cream, WordsOrder);
    static readonly HudTextStyle WarningStyle = TitleStyle with { Size = 16 };

    readonly DialogFiles<LeaveArtwork> files =
        new(sheet.Painter, folder: "Leave", name: "leave", missing: "Original exit artwork is missing: ", ArtworkFormats.Default.LeaveArtwork);

    public HudRect? Bounds => null;

    bool CanAnswer => !sheet.Table.Busy && !sheet.Social.BlocksLeaving;

    /// <summary>The dialog stays open while the request runs; the table ends it.</summary>
    public bool TryLeave()
    {
        if (!CanAnswer)
        {
            return false;
        }

        sheet.Table.LeaveTable();
        // True means that the request was made, not that the player has left.
        return true;
    }

    public void Draw(GameViewDto game)
    {
        var artwork = files.Artwork;
        files.Draw("backdrop", BackdropOrder);
        if (game.Mode is GameModes.Gathering or GameModes.Tutorial)
        {
            DrawFreePanel(artwork.Panel, buttonsTop: artwork.No.Y);
        }
        else
        {
            files.Draw("panel", PanelOrder);
        }

        files.Draw("close", ButtonOrder);
        files.Draw("no", ButtonOrder, CanAnswer);
        files.Draw("yes", ButtonOrder, CanAnswer);
        // Unlike yes and no, the close button does not depend on CanAnswer.
        sheet.AddHit(artwork.Close, SheetControl.Close);
        sheet.AddHit(artwork.No, SheetControl.Close, enabled: CanAnswer);
        sheet.AddHit(artwork.Yes, SheetControl.Leave, enabled: CanAnswer);
    }

    void DrawFreePanel(HudRect panel, float buttonsTop)
    {
        var painter = sheet.Painter;
        var title = new HudRect(panel.X + 65, panel.Y + 12, panel.Width - 130, 40);
        // The text starts 70 below the panel's top and ends 14 above the buttons. With the panel
        // at 200 and the buttons at 400, it runs from 270 to 386.
        var warning = new HudRect(panel.X + 20, panel.Y + 70, panel.Width - 40, buttonsTop - panel.Y - 84);
        painter.DrawDialogSurface("Online leave surface", panel, PanelOrder, look: DialogLook.Framed);
        painter.Label("Online leave title", painter.Text(SocialTexts.Leave), title, TitleStyle);
        painter.Label("Online leave warning", painter.Text(SocialTexts.LeaveWarning), warning, WarningStyle);
    }
}
