/*
 * Plays into a match in each room and captures the table in mid-game and its leave dialog, then
 * returns home before searching in the next room.
 */
using Zelk.App.State;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>A match in each of the three rooms.</summary>
sealed class TableRoomsScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world, new Amounts(Coins: 120_000, Experience: 50_000));
        for (var room = 0; room < world.Economy.Rooms.Count; room++)
        {
            var theme = OnlineRenderPolicy.RoomTheme(room);
            var mouse = player.StartSearch(room).AtTable();
            // At least 13 cards played and two in the current trick make sure the table is well
            // filled.
            mouse.PlayUntil(() => mouse.Presentation.Phase == Playing && mouse.Game is { PlayedCards.Length: > 12, Trick.Length: > 1 });
            Take(shoot, mouse, $"room-{theme}", after: 0.4);
            Take(shoot, mouse.TapAnchor("back"), $"leave-{theme}");
            player.LeaveTable().WaitOn(NativeAppRoute.Home).WaitUntilSettled();
        }
    }
}
