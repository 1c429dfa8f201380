using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>The part of the controller's state that decides which recovery notice is due.</summary>
public readonly record struct TableConnection(
    bool HasGame, bool ConnectionReady, bool Reconnecting, bool Terminal, bool Busy, string? Status, bool ReadInterrupted)
{
    public static TableConnection Of(OnlineTableController table, bool hasGame) =>
        new(hasGame, table.ConnectionReady, table.Reconnecting, table.TerminalFailure, table.Busy, table.Status, table.ReadInterrupted);

    /// <summary>
    /// Whether the player is cut off from the table: its connection fell, or its reads find no server. A failed read leaves its
    /// error code as the status, which would otherwise read as the server refusing a move that the player never made.
    /// </summary>
    public bool CutOff => !ConnectionReady || ReadInterrupted;
}
