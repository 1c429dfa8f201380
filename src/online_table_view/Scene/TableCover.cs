using System.Numerics;
using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>Whatever may lie over the table and keep the player from it.</summary>
sealed class TableCover(OnlineTableController controller, ITableShell? shell, OnlineSocialView social, OnlineEntryPanel entry)
{
    /// <summary>One of the app's sheets is open, and has the pointer and the back key.</summary>
    public bool AppModal => controller.NativeHosted && shell is { TableOverlayOpen: true };

    public bool Modal => AppModal || social.IsOpen;

    public bool RecoveryBlocksInput => entry.RecoveryBlocksInput;

    public bool AwaitsServer => OnlineRecoveryUi.BlocksInput(TableConnection.Of(controller, hasGame: controller.GameId is not null));

    public bool Claims(Vector2 screen) => AppModal || entry.BlocksTablePointer(screen);
}
