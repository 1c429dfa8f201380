/*
 * Captures the table run as a client of its own, from registration and lobby to its menu. The
 * mouse and the player drive the same client, while a second player joins the gathering, waits for
 * the game and sends a friend request so that the friends menu has something to show.
 */
using Zelk.Connection;
using Zelk.Desktop;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>The table without the app, which is always in Persian: its lab panel, and its own menu.</summary>
sealed class TableAloneScene : TableWalk
{
    public override IReadOnlyList<string> Locales => ["fa"];

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.NewPlayer(new Device { Host = shoot.Screen, Client = new ClientOptions { TableEntry = true } });
        var mouse = new TableMouse(player);
        Take(shoot, mouse, "lab-register", after: 0.1);
        player.Tap("register").WaitFor("create").Tap("create").WaitFor("start").WaitUntilSettled();
        Take(shoot, mouse, "lab-lobby");

        // The friend joins by the number in the viewer's lobby data; without that data the number
        // is an empty string.
        var friend = new TablePlayer(world, "نیلوفر").JoinGathering(mouse.Table.LobbyData?["tableNumber"].AsScalarText() ?? "");
        player.WaitUntil(() => !mouse.Table.Busy).Tap("start");
        friend.WaitForGame().Social.SendFriend(mouse.Table.UserId);
        Take(shoot, mouse.WaitForTable().WaitFor(FirstFive).TapAnchor("menu"), "menu");
        Take(shoot, mouse.Tap("Online menu button friends"), "menu-friends", after: 0.5);
    }
}
