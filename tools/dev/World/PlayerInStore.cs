using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What a player does in the store and on the VIP sheet.</summary>
public static class PlayerInStore
{
    extension(Player player)
    {
        /// <summary>How many paid receipts the pretend store still holds.</summary>
        public int UnconsumedReceipts => new OwnedPurchases(player.Engine.Services.Get<IDisk>()).Read().Count;

        /// <summary>From Home, opens the sheet that sells a product, and the product's price preview.</summary>
        public Player Preview(string productId)
        {
            var opener = productId.Split('-')[0] switch
            {
                "vip" => "quick-vip",
                "tickets" => "tickets",
                _ => "quick-shop",
            };
            player.Tap(opener).WaitUntilSettled();
            if (opener == "quick-shop")
            {
                player.Tap("CoinsTab");
            }

            return player.Tap(productId);
        }

        /// <summary>From Home, buys a product and waits until the app has settled again, with the price preview still open.</summary>
        public Player Pay(string productId) =>
            player.Preview(productId).Tap("Payment").WaitFor("PretendStore").Tap("PretendStore/Buy").WaitUntilSettled();

        /// <summary>From Home, buys a product, and goes back Home once the app has settled again.</summary>
        public Player Buy(string productId)
        {
            return player.Pay(productId).LeaveStore();
        }

        /// <summary>Closes the price preview and the sheet under it, where they are open.</summary>
        public Player LeaveStore()
        {
            for (var press = 0; press < 2 && (player.Sees("StoreShell") || player.Sees("VipShell")); press++)
            {
                player.Press(Key.Back);
            }

            return player;
        }
    }
}
