/*
 * Follows one player through the private tables on a local server: browsing, sitting as a guest,
 * then owning a table. Browse and Visit run before VIP days are given, which is why the create
 * form is first seen locked. The player is launched again after the gift, and Host starts from
 * Home. Inside each method the taps build on one another, and network faults are armed just before
 * the request they spoil.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The private-tables sheet: its list, a guest's stay, and an owner's way from the form to the countdown.</summary>
sealed class PrivateTablesScene : GalleryScene
{
    static readonly Phrase Title = new("شب‌نشینی یلدا", "Friday night rivals", "Вечер пятницы");
    static readonly Phrase Name = new("مریم", "Maryam", "Марьям");

    public override IReadOnlyList<Window> ShortWindows => Window.Short;

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale, Name.In(shoot.Locale));
        Browse(shoot, player);
        Visit(shoot, player);
        world.Give(player, new Amounts(VipDays: 7));
        Host(shoot, player.Launch().WaitOn(NativeAppRoute.Home));
    }

    static void Browse(Shoot shoot, Player player)
    {
        player.Network.DropNextReply("GET", ApiPaths.PrivateTables);
        player.Tap("private").WaitFor("Message/Retry");
        shoot.Take(player.Host, "private-error");
        player.Tap("Header/Close").WaitOn(NativeAppRoute.Home).WaitUntilSettled();

        player.Network.DelayNextReply("GET", ApiPaths.PrivateTables, seconds: 1);
        shoot.Take(player.Tap("private").Host, "private-loading");
        shoot.Take(player.WaitUntilWritable().Host, "private-list");
        shoot.Take(player.Fill("Search/Input", "7654321").Host, "private-no-match");
        shoot.Take(player.Tap("Tabs/Create").Host, "private-create-locked");
    }

    static void Visit(Shoot shoot, Player player)
    {
        // Browse left a search that matches nothing. The blank fills over it so that tables are
        // listed again, and the first one's name leads to its Join button.
        var number = player.Tap("Tabs/Public").Fill("Search/Input", " ").ListedTables()[0].Name;
        player.EnterTableBy($"{number}/Join");
        player.Network.EditNextReply("GET", ApiPaths.PrivateTables, ShowUnreadyHost);
        // The edited reply arrives some time later, so this waits for the host's ready label to
        // turn strongly red in place of pausing for a fixed time.
        player.WaitUntil(() => player.Host.Find("Seat-0/Ready")?.Get<Label>()?.Color.R > 0.9f);
        shoot.Take(player.Host, "private-guest");
        player.WaitUntilWritable().Tap("LobbyPanel/Exit").WaitOn(NativeAppRoute.Home);
    }

    static void Host(Shoot shoot, Player player)
    {
        player.OpenPrivateTables().Tap("Tabs/Create").Fill("Title/Input", Title.In(shoot.Locale)).Tap("Hands-5");
        // Sent with a stake of 550 to show the form refusing it; the form stays open and is filled
        // again with 900.
        shoot.Take(player.Fill("Stake/Input", "550").Tap("Submit").Host, "private-create-rejected");
        shoot.Take(player.Fill("Stake/Input", "900").Tap("Plus").Host, "private-create");
        shoot.Take(player.EnterTableBy("Submit").Host, "private-lobby");
        shoot.Take(player.Tap("LobbyPanel/Exit").Host, "private-delete");

        // Cancels the exit prompt just pictured, then waits for a kick button on Seat-3, the last
        // seat to be filled, before going on.
        player.Tap("ExitConfirm/Cancel").WaitFor("Seat-3/Kick").WaitUntilWritable();
        shoot.Take(player.Tap("Seat-1/Move").Host, "private-move");
        shoot.Take(player.Tap("Outside").Host, "private-ready");
        shoot.Take(player.Tap("LobbyPanel/Start").WaitFor("Countdown/Value").Host, "private-countdown");
    }

    /// <summary>
    /// Edits the reply on its way to the client, so the server's own table is untouched. Seat 0 is
    /// taken from the first member. A reply without an active table or a member list passes through
    /// unchanged.
    /// </summary>
    static void ShowUnreadyHost(JsonObject list)
    {
        var host = list["activeTable"]?["members"]?[0];
        host?["online"] = 0;
        host?["hasEnoughCoins"] = 0;
    }
}
