/*
 * Photographs the VIP sheet in one world, where each picture rests on the state left by the step
 * before. Paying for vip-30 makes the membership active, and edited store replies then change only
 * what the sheet is told.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The VIP sheet before, during and after a membership.</summary>
sealed class VipScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);
        Show("vip-inactive");
        shoot.Take(player.Preview("vip-30").Host, "vip-price");
        shoot.Take(player.Press(Key.Back).Press(Key.Back).Pay("vip-30").Host, "vip-price-delivered");
        player.LeaveStore();
        Show("vip-active");

        player.Network.EditNextReply("GET", "/api/store", reply =>
        {
            // The dictionary holds the reply's own nodes, so these edits change the reply itself.
            // A repeated or missing id throws.
            var plans = reply.FindObjects("products").ToDictionary(product => product.FindText("id") ?? "");
            plans["vip-30"]["vipDays"] = 20;
            plans["vip-90"]["prices"] = new JsonArray();
            reply["vip"] = new JsonObject { ["vipExpiresAt"] = "2020-01-01T00:00:00Z" };
        });
        Show("vip-expired");

        player.Network.EditNextReply("GET", "/api/store", reply => reply["products"] = new JsonArray());
        Show("vip-no-plans");

        void Show(string screen)
        {
            shoot.Take(player.Tap("quick-vip").WaitFor("VipShell").Host, screen);
            // Leaves the sheet, so that the next Show can tap "quick-vip" again.
            player.Press(Key.Back);
        }
    }
}
