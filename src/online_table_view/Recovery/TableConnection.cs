using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>The part of the controller's state that decides which recovery notice is due.</summary>
public readonly record struct TableConnection(
    bool HasGame, bool ConnectionReady, bool Reconnecting, bool Terminal, bool Busy, string? Status, bool ReadInterrupted, bool OnlySyncing)
{
    public static TableConnection Of(OnlineTableController table, bool hasGame) => new(
        hasGame, table.ConnectionReady, table.Reconnecting, table.TerminalFailure, table.Busy, table.Status, table.ReadInterrupted, table.OnlySyncing);

    /// <summary>
    /// Whether the player is cut off from the table: its connection fell, or its reads find no server. A failed read leaves its
    /// error code as the status, which would otherwise read as the server refusing a move that the player never made.
    /// </summary>
    public bool CutOff => !ConnectionReady || ReadInterrupted;

    /// <summary>
    /// Whether a reconnect may start. A sync that was out when the server stopped answering waits for its time-out, and a reconnect
    /// drops its reply in any case, so it holds nothing up.
    /// </summary>
    public bool CanReconnect => !Busy || OnlySyncing;
}
