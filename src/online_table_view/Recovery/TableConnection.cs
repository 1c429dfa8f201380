using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>The part of the controller's state that decides which recovery notice is due.</summary>
public readonly record struct TableConnection(bool HasGame, bool ConnectionReady, bool Reconnecting, bool Terminal, bool Busy, string? Status)
{
    public static TableConnection Of(OnlineTableController table, bool hasGame) =>
        new(hasGame, table.ConnectionReady, table.Reconnecting, table.TerminalFailure, table.Busy, table.Status);
}
