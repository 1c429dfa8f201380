using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>What the pointer can reach.</summary>
sealed record TableParts(
    OnlineTableController Controller,
    ITableShell? Shell,
    OnlineNativeHud Hud,
    BoardCamera Camera,
    TableCards Cards,
    OnlineSocialView Social,
    TableCover Cover,
    TablePreferences Preferences)
{
    /// <summary>Whether a release does nothing, because something else has taken the screen since the press.</summary>
    public bool VoidsRelease => Cover.AppModal || (Hud.ResultVisible && !Social.LeaveConfirmationOpen);
}
