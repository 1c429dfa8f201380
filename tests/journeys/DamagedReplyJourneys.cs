using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>
/// Real replies with one key member removed, of another type, oversized or given twice: each is refused as a whole, what the app
/// showed before stays, and the app comes round once the replies are whole again.
/// </summary>
public sealed class DamagedReplyJourneys : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, MemberDamage> Replies
    {
        get
        {
            var cases = new TheoryData<string, MemberDamage>();
            foreach (var reply in new[] { "account", "store", "purchase", "daily reward", "table", "turn", "chat" })
            {
                foreach (var damage in Enum.GetValues<MemberDamage>())
                {
                    cases.Add(reply, damage);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_damaged_reply_is_refused_whole_and_the_app_comes_round(string reply, MemberDamage damage)
    {
        var player = world.SignedInPlayer().WaitUntilSettled();
        switch (reply)
        {
            case "account":
                AccountRead(player, damage);
                break;
            case "store":
                StoreRead(player, damage);
                break;
            case "purchase":
                PurchaseVerification(player, damage);
                break;
            case "daily reward":
                RewardClaim(player, damage);
                break;
            case "table":
                TableRead(player, "game.players", damage);
                break;
            case "turn":
                TableRead(player, "game.currentSeat", damage);
                break;
            default:
                ChatRead(player, damage);
                break;
        }
    }

    /// <summary>The account read at start-up: the retry page, and Home with the server's balance once the reply is whole.</summary>
    void AccountRead(Player player, MemberDamage damage)
    {
        world.Give(player, new Amounts(Coins: 700));
        player.Kill();
        using (Spoil(player, "GET", "/api/bootstrap", "user.coins", damage))
        {
            player.Launch().WaitOn(NativeAppRoute.Retry);
            Assert.True(player.Sees("retry"));
        }

        player.Tap("retry").WaitOn(NativeAppRoute.Home);
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
    }

    /// <summary>The store's catalog: the network notice and no sheet, and the store on the next tap.</summary>
    static void StoreRead(Player player, MemberDamage damage)
    {
        using (Spoil(player, "GET", "/api/store", "products", damage))
        {
            player.Tap("quick-shop").WaitUntilSettled();
            Assert.False(player.Root.Sheets.Store.IsOpen);
            var notice = NativeCopy.Get("en", "network-error");
            Assert.Contains(player.Root.Node.GetAllBelow<Label>(), label => label.IsActive && label.Text == notice);
        }

        player.Tap("quick-shop").WaitUntilSettled();
        Assert.True(player.Root.Sheets.Store.IsOpen);
    }

    /// <summary>A verification that delivered, but whose reply makes no sense: the receipt stays until a sound one completes it.</summary>
    void PurchaseVerification(Player player, MemberDamage damage)
    {
        using (Spoil(player, "POST", "/api/payments/myket/verify", "consume", damage))
        {
            player.Pay("coins-1000");
            Assert.Equal("Receipt saved; retry verification.", player.Host.Find("PricePreview/Note")?.Get<Label>()?.Text);
            Assert.Equal(1, player.UnconsumedReceipts);
        }

        player.Tap("Payment").WaitUntilSettled();
        var deliveries = world.Server.Transact(backend => backend.Wallet.Entries(player.UserId)).Count(entry => entry.Reason == "purchase");
        Assert.Equal((1, 0), (deliveries, player.UnconsumedReceipts));
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
    }

    /// <summary>A claim that the server made but whose reply makes no sense: paid once, and the balance is the server's.</summary>
    void RewardClaim(Player player, MemberDamage damage)
    {
        using (Spoil(player, "POST", "/api/daily-reward", "balance", damage))
        {
            player.OpenRewards().ClaimDaily().Wait(3).WaitUntilSettled();
        }

        Assert.Single(player.Network.Sent("POST", "/api/daily-reward"));
        Assert.Equal(world.Economy.StartingCoins + world.Economy.DailyCoins, world.Account(player).Coins);
        Assert.Equal(world.Account(player).Coins, player.Press(Key.Back).WaitUntilSettled().State.Coins);
    }

    /// <summary>A read of the game: the last good snapshot stays, and the reads go on.</summary>
    static void TableRead(Player player, string member, MemberDamage damage)
    {
        player.StartSearch().WaitOn(NativeAppRoute.Table).Wait(1);
        var before = player.Table.Store.Current!;
        using (var spoilt = Spoil(player, "GET", "/api/games/*", member, damage))
        {
            player.WaitUntil(() => spoilt.Hits > 0);
            // A member given twice is not JSON that the transport passes on; the others are snapshots that fail their check.
            Assert.Equal(damage == MemberDamage.Repeated ? LabErrors.InvalidResponse : TableStatus.InvalidGameState, player.Wait(0.1).Table.Status);
            Assert.Same(before, player.Table.Store.Current);
        }

        player.WaitUntil(() => player.Table.Status is not (TableStatus.InvalidGameState or LabErrors.InvalidResponse), seconds: 5);
        Assert.True(player.Table.ConnectionReady);
        Assert.Equal(4, player.Table.Store.Current?.Game.Players.Length);
    }

    /// <summary>The public chat: the first read shows its error and retry; a later one leaves the messages as they were.</summary>
    static void ChatRead(Player player, MemberDamage damage)
    {
        using (Spoil(player, "GET", "/api/chat/public", "messages", damage))
        {
            player.OpenChat().WaitFor("ChatSheet/Error");
        }

        player.Tap("ChatSheet/Retry").WaitUntilSettled();
        Assert.True(player.Sees("Message-8"));
        using (var spoilt = Spoil(player, "GET", "/api/chat/public", "messages", damage))
        {
            player.WaitUntil(() => spoilt.Hits > 1);
            Assert.True(player.Sees("Message-8") && !player.Sees("ChatSheet/Error"));
        }
    }

    static PlannedFault Spoil(Player player, string method, string path, string member, MemberDamage damage) =>
        player.Network.Every(method, path, ReplyDamage.At(member, damage));
}
