using Zelk.App.State;

namespace Zelk.Dev;

/// <summary>Playing and leaving a table of the whole app, by mouse.</summary>
public static class PlayerAtTable
{
    /// <summary>Waits until the table is on the screen, and takes the mouse.</summary>
    public static TableMouse AtTable(this Player player) => new TableMouse(player).WaitForTable();

    /// <summary>Plays the seat until the result screen takes the pointer.</summary>
    public static Player PlayToTheEnd(this Player player) => player.AtTable().PlayToResult().Player;

    /// <summary>Leaves from the result screen or, in the middle of a game, by the back button and its confirmation.</summary>
    public static Player LeaveTable(this Player player)
    {
        var state = player.State;
        player.AtTable().LeaveWhile(() => state.Route == NativeAppRoute.Table);
        return player;
    }
}
