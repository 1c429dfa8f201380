/*
 * Drives the whole app through a signed-in player against a local server and checks what the coin,
 * ticket and VIP sheets show. Each journey opens a sheet by a tap, a dispatched command or the
 * Preview helper, then reads the scene by node name. Faults and edited replies are queued on the
 * catalog route before the tap that fetches it, since they act on the next matching reply. Waiting
 * until the app settles comes before most checks that something is absent, so that a slow reply
 * cannot pass for a missing one.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>Opening, browsing and closing the store and the VIP sheet.</summary>
public sealed class StoreJourneys : IDisposable
{
    const string Catalog = "/api/store";

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so no purchase, balance or
    /// queued fault carries over to another case.
    /// </summary>
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("coins-1000", "StoreShell")]
    [InlineData("vip-30", "VipShell")]
    public void Back_closes_the_preview_and_then_the_sheet_and_a_refresh_closes_both(string product, string shell)
    {
        var player = world.SignedInPlayer().Preview(product);

        // Tuple members are evaluated from left to right, so the key is pressed before the shell
        // is looked for: one Back takes the preview away and leaves the sheet.
        Assert.Equal((false, true), (player.Press(Key.Back).Sees("PricePreview"), player.Sees(shell)));
        Assert.False(player.Press(Key.Back).Sees(shell));

        player.Preview(product).Await(player.Root.Account.Refresh);
        Assert.False(player.Sees(shell));
        Assert.True(player.Preview(product).Sees("PricePreview"));
    }

    [Fact]
    public void The_wallet_leads_to_the_shop_which_offers_the_daily_reward_only_from_home()
    {
        var player = world.SignedInPlayer().Tap("wallet").WaitFor("WalletSheet");
        Assert.Equal("2,000", TextOf(player, "WalletSheet/Balance"));

        Assert.True(player.Tap("ViewShop").Sees("DailyRewardEntry"));
        Assert.False(player.Tap("TicketsTab").Sees("DailyRewardEntry"));

        // The shop is opened here from the rooms page. Waiting for a coin card first proves that
        // the shop is filled, so the missing reward entry is not just a page that is still
        // loading.
        player.Tap("CoinsTab").Tap("ShopSheet/Close").Tap("play").WaitOn(NativeAppRoute.Rooms).Root.Dispatch("shop");
        Assert.False(player.WaitFor("coins-1000").Sees("DailyRewardEntry"));
    }

    [Theory]
    [InlineData("shop", 411, 869)]
    [InlineData("tickets", 411, 869)]
    public void The_header_and_the_tabs_stand_still_as_the_tabs_are_turned_though_their_cards_differ(string opener, int width, int height)
    {
        var player = world.SignedInPlayer(new Device { Host = new() { Size = new Vector2(width, height) } });
        player.Root.Dispatch(opener);
        string[] header = ["ShopSheet/Close", "ShopSheet/CoinsTab", "ShopSheet/TicketsTab"];
        var first = Standing.Of(player.WaitFor("ShopSheet/TicketsTab"), header);

        // The three turns cover both directions whichever tab the opener starts on. The rectangles
        // must match exactly, so even a small shift of the header fails.
        foreach (var tab in new[] { "TicketsTab", "CoinsTab", "TicketsTab" })
        {
            Assert.Equal(first, Standing.Of(player.Tap($"ShopSheet/{tab}"), header));
        }
    }

    [Fact]
    public void A_russian_pack_groups_its_coins_as_its_price_does()
    {
        var player = world.SignedInPlayer(locale: "ru").Preview("coins-15000");

        Assert.Equal("15\u00A0000 монет", TextOf(player, "coins-15000/Title"));
        Assert.Equal("15\u00A0000 монет", TextOf(player, "PricePreview/Title"));
    }

    [Fact]
    public void Every_button_clicks_before_it_acts_and_the_shop_is_locked_under_the_preview()
    {
        var player = world.SignedInPlayer();
        var (store, heard) = (player.Root.Sheets.Store.View, new List<string>());
        // Both handlers write to one list, so its order shows that the click of the reward button
        // is reported before its request. They are attached before the preview opens because that
        // already reports "store-select".
        store.ButtonActivated += heard.Add;
        store.DailyRewardRequested += () => heard.Add("daily reward");

        player.Preview("tickets-15");
        // A missing tab gives null, which Assert.False rejects, so this passes only if the tab
        // exists and is locked.
        Assert.False(player.Host.Find("CoinsTab")?.Get<Button>()?.IsUsable);
        player.Tap("PricePreview/Close").Tap("CoinsTab").Tap("DailyRewardEntry");

        Assert.Equal(["store-select", "store-preview-close", "store-coins", "store-daily-reward", "daily reward"], heard);
    }

    [Theory]
    [InlineData("quick-shop", 0)]
    [InlineData("quick-vip", 1)]
    public void A_catalog_that_fails_shows_a_notice_and_one_that_comes_too_late_opens_nothing(string opener, int refreshesAfter401)
    {
        var player = world.SignedInPlayer();
        // Signing in may have fetched the bootstrap already, so the log is emptied to count only
        // what the 401 causes: none for the shop, one for VIP.
        player.Network.ClearLog();
        // The three faults are queued in the order in which the taps below meet them: a refusal, a
        // lost reply and a reply that is a second late.
        player.Network.ReplaceNextReply("GET", Catalog, 401, """{ "error": "UNAUTHORIZED" }""");
        player.Network.DropNextReply("GET", Catalog);
        player.Network.DelayNextReply("GET", Catalog, seconds: 1);

        player.Tap(opener).WaitUntilSettled();
        Assert.Equal(refreshesAfter401, player.Network.Sent("GET", "/api/bootstrap").Count);

        player.Tap(opener).WaitUntilSettled();
        var notice = NativeCopy.Get("en", "network-error");
        Assert.Contains(player.Root.Node.GetAllBelow<Label>(), label => label.IsActive && label.Text == notice);

        // The player goes to the rooms and back while the catalog is still on its way; when it
        // arrives, no sheet may open over the home page.
        player.Tap(opener).Tap("play").Press(Key.Back).WaitUntilSettled();
        Assert.Null(player.Root.Sheets.Topmost);
    }

    [Theory]
    [InlineData("""{ "products": [{ "id": "coins-1000", "type": "coins", "title": "Without a price" }] }""")]
    [InlineData("""
        { "lab": true, "products": [{ "id": "coins-1000", "type": "coins", "title": "From a test instance",
          "prices": [{ "provider": "myket", "currency": "IRT", "amount": 900 }] }] }
        """)]
    public void A_retry_reported_by_an_automatic_pass_does_not_enable_an_offer_that_cannot_be_bought(string catalog)
    {
        var player = world.SignedInPlayer();
        // The fault holds for every order request, not just the next, because the automatic pass
        // must fail as well to report a retry.
        player.Network.Every("POST", "/api/payments/orders", new NetworkFault { DropsRequest = true });
        player.Preview("coins-1000").Tap("Payment").WaitUntilSettled().Press(Key.Back).Press(Key.Back);
        // Queued only after both sheets are closed, so the first preview had a normal offer to pay
        // for and the reopened one gets the offer without a usable price.
        player.Network.ReplaceNextReply("GET", Catalog, 200, catalog);

        player.Preview("coins-1000");
        player.WaitUntil(() => TextOf(player, "Note") == "Connection incomplete; retry the same purchase.", seconds: 31);

        Assert.False(player.Host.Find("Payment")?.Get<Button>()?.Interactable);
    }

    [Fact]
    public void Persian_starts_at_the_right_and_wraps_from_the_first_word_on()
    {
        const string Description = "یک دو سه چهار پنج شش هفت هشت نه ده یازده دوازده سیزده چهارده";
        var player = world.SignedInPlayer(locale: "fa");
        player.Network.EditNextReply("GET", Catalog, reply => reply.FindObjects("products").First()["description"] = Description);

        player.Tap("quick-shop").WaitFor("coins-1000");

        // With a missing card the comparison with null is false, so both cards must be there and
        // the first must stand further right.
        Assert.True(player.Host.Find("coins-1000")?.Position.X > player.Host.Find("coins-2500")?.Position.X);
        var lines = TextOf(player, "coins-1000/Description").Split('\n');
        Assert.True(lines.Length > 1);
        // Shaped text is in visual order, so the words that are read first stand at the end of the
        // string. A wrap from the wrong side would leave them on the last line.
        Assert.EndsWith(OnlinePersianText.Shape("یک دو"), lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_largest_balances_shrink_to_fit_and_a_narrowed_window_gets_the_narrow_shop()
    {
        // Nine billion coins is more than a 32-bit integer holds (2,147,483,647), so this also
        // runs the balance through as a 64-bit value.
        var player = world.SignedInPlayer(extra: new Amounts(Coins: 9_000_000_000, Tickets: 90_000)).Tap("quick-shop").WaitFor("ShopSheet");

        player.Host.Resize(new Vector2(360, 640));
        player.Wait(seconds: 0.2);

        Assert.Equal(360, player.Host.Find("SourceSurface")?.Size.X);
        Assert.All(["ShopSheet/Coins", "ShopSheet/Tickets"], name =>
        {
            var label = Assert.IsType<Label>(player.Host.Find(name)?.Get<Label>());
            // The lower bound of 1 keeps an empty label from passing as one that fits.
            Assert.InRange(label.PreferredWidth, 1, label.Node.Size.X);
        });
    }

    [Fact]
    public void Everything_that_the_server_sells_has_its_picture()
    {
        using var host = new HeadlessHost();

        Assert.All(world.Economy.Products, product => Assert.NotNull(NativeResources.Load<Texture>($"App/Store/{product.Art}")));
    }

    /// <summary>
    /// Gives an empty text for a missing node or label instead of failing, so that WaitUntil can
    /// poll for a note that has not appeared yet.
    /// </summary>
    static string TextOf(Player player, string name) => player.Host.Find(name)?.Get<Label>()?.Text ?? "";
}
