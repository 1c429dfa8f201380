/*
 * Captures the wallet, the shop and the course of a purchase, using one player rich in coins and
 * tickets. Browse ends on the tickets tab, where Purchase picks its first product; Purchase then
 * leaves the store, so that BrowseBareShelves can load a changed catalog. Each failure is queued
 * just before the tap that meets it, and the next tap on Payment carries on from the state it
 * left.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The wallet, the shop, and a purchase with each thing that can happen to it.</summary>
sealed class StoreScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var riches = new Amounts(Coins: 1_232_500, Tickets: 120);
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale, extra: riches);
        Browse(shoot, player);
        Purchase(shoot, player);
        BrowseBareShelves(shoot, player);
    }

    static void Browse(Shoot shoot, Player player)
    {
        shoot.Take(player.Tap("wallet").WaitFor("WalletSheet").Host, "store-wallet");
        shoot.Take(player.Tap("ViewShop").Host, "store-coins");
        player.Host.TurnWheel(player.Engine.Display.Size / 2, notches: -20);
        shoot.Take(player.Wait(seconds: 1).Host, "store-coins-scrolled");
        shoot.Take(player.Tap("TicketsTab").Host, "store-tickets");
    }

    static void Purchase(Shoot shoot, Player player)
    {
        shoot.Take(player.Tap("tickets-50").Host, "store-price");
        // Losing the reply to the order keeps checkout from opening; the second tap on Payment
        // gets through to it.
        player.Network.DropNextReply("POST", "/api/payments/orders");
        shoot.Take(player.Tap("Payment").WaitUntilSettled().Host, "store-price-retry");
        shoot.Take(player.Tap("Payment").WaitFor("PretendStore").Host, "store-pretend-checkout");
        shoot.Take(player.Tap("PretendStore/Cancel").WaitUntilSettled().Host, "store-price-cancelled");

        // The purchase itself goes through in the pretend store, but the reply to its verification
        // is lost. Tapping Payment again then ends in delivery.
        player.Network.DropNextReply("POST", "/api/payments/myket/verify");
        player.Tap("Payment").WaitFor("PretendStore").Tap("PretendStore/Buy").WaitUntilSettled();
        shoot.Take(player.Host, "store-price-unverified");
        shoot.Take(player.Tap("Payment").WaitUntilSettled().Host, "store-price-delivered");
        player.LeaveStore();

        // The failing write has to be set before Payment is tapped, since the capture shows a
        // purchase whose journal could not be written.
        player.Disk.FailWrite(pathPart: "vaults/payment");
        shoot.Take(player.Preview("coins-100000").Tap("Payment").WaitUntilSettled().Host, "store-price-no-journal");
        player.Press(Key.Back).Press(Key.Back);
    }

    /// <summary>A test instance's catalog, which sells nothing: one product without a price or a picture, and an empty category.</summary>
    static void BrowseBareShelves(Shoot shoot, Player player)
    {
        player.Network.EditNextReply("GET", "/api/store", reply =>
        {
            // The copy leaves the reply's own product untouched and has no parent, which a node
            // needs before it can join the new array. The first product must be coins-1000, the
            // one that Preview asks for below.
            var product = reply.FindObjects("products").First().Copy();
            product.Remove("prices");
            product.Remove("imageUrl");
            // With a single coin product left in the list, the tickets tab has nothing to show.
            reply["products"] = new JsonArray(product);
            reply["lab"] = true;
        });
        shoot.Take(player.Preview("coins-1000").Host, "store-price-unavailable");
        shoot.Take(player.Press(Key.Back).Tap("TicketsTab").Host, "store-empty");
    }
}
