/*
 * Holds the exact words that private-table JSON uses for kind and status, and sorts the statuses.
 */
namespace Zelk.OnlineTable;

/// <summary>The values of a private table's "kind".</summary>
public static class TableKinds
{
    public const string Gathering = "gathering";
    public const string Competitive = "competitive";
}

/// <summary>The values of a private table's "status".</summary>
public static class LobbyStatuses
{
    public const string Waiting = "waiting";
    public const string Countdown = "countdown";
    public const string InGame = "in_game";
    public const string Cancelled = "cancelled";
    public const string Closed = "closed";
    public const string Expired = "expired";

    /// <summary>
    /// TableLobby closes the table on these, unless the object names a game.
    /// </summary>
    public static bool IsOver(string? status) => status is Cancelled or Closed or Expired;

    /// <summary>
    /// Null or an unlisted word makes LobbyView.ValidLobbyAuthority false.
    /// </summary>
    public static bool IsKnown(string? status) => status is Waiting or Countdown or InGame || IsOver(status);
}
