/*
 * Runs purchases from the tap on Payment to the consumed receipt, against a local server, a
 * pretend store and a disk and network that fail on demand. Pay steps the app until a condition
 * holds, PayAndWait uses it to reach the first final status, and RestartAndFinish relaunches after
 * a kill. AssertSettled then compares the server, the client and the store. Its count covers the
 * whole test, so a loop expects one more delivery per round, and a round must leave the store or
 * relaunch the app before the next Preview.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Commerce;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>Whatever happens in the middle of a purchase, what was paid for arrives once and its receipt is consumed.</summary>
public sealed class PurchaseJourneys : IDisposable
{
    const string Pack = "coins-1000";
    const string Orders = "/api/payments/orders";
    const string Verify = "/api/payments/myket/verify";
    const string Journal = "vaults/payment";
    /// <summary>
    /// Tests wait this long when they expect an unfinished purchase to be picked up with no tap
    /// from the player.
    /// </summary>
    const double RecoverySeconds = 31;
    /// <summary>
    /// Keeps Pay from looping for ever: at a tenth of a second per frame this is about ten seconds
    /// of simulated time.
    /// </summary>
    const int MaxFramesOfAPurchase = 100;

    // Five records of the journal and two changes of the store's list; each is a creation, a write and a move.
    const int WritesOfAPurchase = (5 + 2) * 3;

    // The first write after the store has stored the receipt: two records of the journal and the store's, then the third record.
    const int PaidButNotNoted = (2 + 1) * 3 + 1;

    readonly World world = new();
    readonly Player player;

    public PurchaseJourneys()
    {
        player = world.SignedInPlayer().WaitUntilSettled();
        world.Clock.FrameLength = TimeSpan.FromSeconds(0.1);
    }

    /// <summary>
    /// Looked up through the player on each use and not held in a field, so that after a relaunch
    /// it asks the current root.
    /// </summary>
    NativePaymentService Payments => player.Root.Sheets.Payments.Service;

    /// <summary>
    /// Counts the wallet entries on the server, so it does not depend on what the client believes
    /// it received.
    /// </summary>
    int Deliveries => world.Server.Transact(backend => backend.Wallet.Entries(player.UserId)).Count(entry => entry.Reason == "purchase");

    /// <summary>
    /// Null when no preview is open, so a comparison with an expected text fails instead of
    /// throwing.
    /// </summary>
    string? Note => player.Host.Find("PricePreview/Note")?.Get<Label>()?.Text;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Coins_tickets_and_vip_time_show_on_home_after_one_refresh_each()
    {
        // Drops the requests made while signing in, so that the four reads counted below belong to
        // the four purchases.
        player.Network.ClearLog();

        player.Buy("coins-2500").Buy("tickets-15").Buy("vip-7").Buy("vip-30");

        Assert.Equal(world.Economy.StartingCoins + 2500, player.State.Coins);
        Assert.Equal(world.Economy.StartingTickets + 15, player.State.Account?.Tickets);
        // 7 + 30 = 37: the second VIP purchase extends the first and does not replace it.
        Assert.Equal(world.Account(player).VipStartedAt?.AddDays(37), player.State.Account?.VipExpiresAt);
        Assert.Equal(4, player.Network.Sent("GET", "/api/bootstrap").Count);
        AssertSettled(deliveries: 4);
    }

    [Theory]
    [InlineData("coins-2500", "StoreShell", "Coins")]
    [InlineData("vip-30", "VipShell", "RemainingDays")]
    public void The_sheet_that_sold_stays_open_with_the_status_and_the_new_balance(string product, string sheet, string header)
    {
        player.Pay(product).Wait(seconds: 1);

        Assert.Equal("Purchase verified and delivered.", Note);
        Assert.True(player.Sees(sheet));
        Assert.Equal(Expected(product), player.Host.Find($"{sheet}/{header}")?.Get<Label>()?.Text);
        // Opening the shop again must not repeat or reopen the finished purchase, which
        // AssertSettled checks afterwards.
        player.LeaveStore().Tap("quick-shop").WaitUntilSettled();
        AssertSettled(deliveries: 1);

        string Expected(string bought) => bought.StartsWith("vip", StringComparison.Ordinal)
            ? "30 days left"
            : LocalNumber.Grouped("en", world.Economy.StartingCoins + 2500);
    }

    [Theory]
    [InlineData("coins-1000", "1,000 coins", "19,000 toman")]
    [InlineData("vip-7", "Courtier", "39,000 toman")]
    public void The_pretend_store_names_the_product_and_its_price_as_the_catalog_does(string product, string title, string price)
    {
        player.Preview(product).Tap("Payment").WaitFor("PretendStore");

        Assert.Equal(title, player.Host.Find("PretendStore/Product")?.Get<Label>()?.Text);
        Assert.Equal(price, player.Host.Find("PretendStore/Price")?.Get<Label>()?.Text);
    }

    [Fact]
    public void A_kill_at_any_write_delivers_once()
    {
        for (var write = 1; write <= WritesOfAPurchase; write++)
        {
            // The write is counted from this call, so each round kills one write later in an
            // otherwise equal purchase.
            player.Preview(Pack).Disk.KillAtWrite(write);
            Pay(until: () => player.Disk.Killed);
            // Every earlier round has delivered once, so after the kill at write 3, for example,
            // the total must be 3.
            RestartAndFinish(deliveries: write);
        }

        // Arms a kill one write past the last. That it does not fire proves that a purchase makes
        // no more writes than the loop has covered.
        player.Disk.KillAtWrite(WritesOfAPurchase + 1);
        Assert.False(player.Buy(Pack).Disk.Killed);
    }

    [Fact]
    public void A_kill_at_any_frame_delivers_once()
    {
        var phases = new HashSet<string?>();
        var finished = false;
        for (var frame = 1; !finished; frame++)
        {
            // Pay checks its condition once per turn, so this counts turns: with 1 it stops right
            // after the tap on Payment, with 2 one turn later.
            var framesLeft = frame;
            player.Preview(Pack);
            Pay(until: () => --framesLeft == 0);
            // A purchase that is no longer pending at the stop has run to its end, so later frames
            // have nothing left to interrupt.
            finished = !Payments.Pending;
            // Read before the kill, from whatever the journal holds at this frame; with no file in
            // it nothing is added.
            phases.UnionWith(JournalFiles().Select(file => LabJson.Parse(player.Disk.ReadText(file)).FindText("phase")));
            player.Kill();
            RestartAndFinish(deliveries: frame);
        }

        // Shows that the kills really fell in each of these five phases. If a phase passed within
        // a single frame it could be missed, and this would fail.
        Assert.Equal(["awaiting-store", "consuming", "creating", "delivered", "verifying"], phases.Order());
    }

    [Fact]
    public void A_write_that_fails_stops_the_purchase_until_it_is_tried_again()
    {
        for (var write = 1; write <= WritesOfAPurchase; write++)
        {
            player.Preview(Pack).Disk.FailWrite(write);
            PayAndWait();
            // Gives the app time to finish by itself. Whether it can depends on which write
            // failed.
            player.Wait(RecoverySeconds).WaitUntilSettled();
            if (Deliveries < write)
            {
                // Nothing arrived by itself, so the player closes the preview and the store and
                // buys again. Either way the round must end with one delivery.
                player.Press(Key.Back).Press(Key.Back).Buy(Pack);
            }

            AssertSettled(deliveries: write);
            player.LeaveStore();
        }
    }

    [Theory]
    [InlineData(Orders, "Connection incomplete; retry the same purchase.")]
    [InlineData(Verify, "Receipt saved; retry verification.")]
    public void A_request_that_is_lost_either_way_is_repeated_and_delivers_once(string path, string note)
    {
        // The faults differ in what the server knows: with a dropped request it has seen nothing,
        // with a dropped, cut or edited reply it has already acted. The client must treat them
        // alike and repeat the request.
        NetworkFault[] faults =
        [
            new() { DropsRequest = true },
            new() { DropsReply = true },
            new() { CutsReply = true },
            NetworkFault.Answers(503, "{}"),
            NetworkFault.Answers(429, """{ "error": "SLOW_DOWN" }"""),
            NetworkFault.EditsJson(reply => reply["instanceId"] = "elsewhere"),
        ];
        foreach (var (round, fault) in faults.Index())
        {
            player.Preview(Pack).Network.Next("POST", path, fault);
            PayAndWait();
            Assert.Equal(note, Note);
            Assert.True(Payments.Pending);

            world.StartServer();
            PayAndWait();
            // The orders are counted too, so a retry that opened a second order would fail here
            // even if the goods came once.
            AssertSettled(deliveries: round + 1);
            player.LeaveStore();
        }
    }

    [Fact]
    public void A_damaged_price_token_is_never_charged_for_and_the_same_order_is_asked_for_again()
    {
        // A number, an array and an oversized value each stand where the client expects a usable
        // token.
        NetworkFault[] damaged =
        [
            NetworkFault.EditsJson(reply => reply["checkout"]!["dynamicPriceToken"] = 7),
            NetworkFault.EditsJson(reply => reply["checkout"]!["dynamicPriceToken"] = new JsonArray()),
            ReplyDamage.At("checkout.dynamicPriceToken", MemberDamage.Oversized),
        ];
        foreach (var (round, fault) in damaged.Index())
        {
            player.Preview(Pack).Network.Next("POST", Orders, fault);
            PayAndWait();
            // No receipt in the store means that the checkout never got as far as a payment.
            Assert.Equal(0, player.UnconsumedReceipts);
            Assert.Equal("Connection incomplete; retry the same purchase.", Note);

            PayAndWait();
            AssertSettled(deliveries: round + 1);
            player.LeaveStore();
        }
    }

    [Fact]
    public void A_clock_set_back_after_the_payment_does_not_void_the_receipt_that_the_journal_holds()
    {
        // The device clock runs 90 minutes ahead during the payment. Once it is set right,
        // whatever was stamped in between lies in the future.
        player.Host.Time.Error = TimeSpan.FromMinutes(90);
        player.Preview(Pack).Network.Next("POST", Verify, new NetworkFault { DropsReply = true });
        PayAndWait();
        // The reply to the verification was dropped, so the client has not consumed the receipt,
        // whatever the server has done.
        Assert.Equal(1, player.UnconsumedReceipts);

        player.Host.Time.Error = TimeSpan.Zero;
        PayAndWait();
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void A_clock_set_back_before_the_receipt_is_taken_does_not_offer_the_checkout_again()
    {
        // Killed as the journal notes the receipt: the store holds it, the journal still waits on the store.
        player.Preview(Pack).Disk.KillAtWrite(PaidButNotNoted);
        Pay(until: () => player.Disk.Killed);
        // Confirms the starting point: paid in the store, not yet delivered by the server.
        Assert.Equal((1, 0), (player.UnconsumedReceipts, Deliveries));

        player.Launch().Host.Time.Error = TimeSpan.FromMinutes(-90);
        // Two seconds are given for a checkout to appear. If one did, the player could pay twice
        // for the same order.
        player.WaitOn(NativeAppRoute.Home).WaitUntilSettled().Preview(Pack).Tap("Payment").Wait(seconds: 2);
        Assert.False(player.Sees("PretendStore"));

        player.Host.Time.Error = TimeSpan.Zero;
        player.Wait(RecoverySeconds).WaitUntilSettled();
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void A_lost_refresh_after_the_delivery_neither_loses_the_goods_nor_keeps_the_receipt()
    {
        player.Network.DropNextReply("GET", "/api/bootstrap");

        // The lost reply is the refresh that follows the delivery, so the app lands on its retry
        // screen and has to come back from there.
        player.Buy(Pack).WaitOn(NativeAppRoute.Retry).Tap("retry").WaitOn(NativeAppRoute.Home).WaitUntilSettled();

        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void A_delivery_while_the_account_is_being_read_shows_the_new_balance()
    {
        player.Preview(Pack).Tap("Payment").WaitFor("PretendStore");
        // The delay makes room for the read below to reach the server first.
        player.Network.DelayNextRequest("POST", Verify, seconds: 1);
        player.Tap("PretendStore/Buy");

        // This read leaves before the delivery and comes back after it, so what it brings is already out of date.
        player.Network.DelayNextReply("GET", "/api/bootstrap", seconds: 3);
        player.Await(player.Root.Account.Refresh);
        player.Wait(seconds: 1).WaitUntilSettled();

        // Passes only if the client's coins equal the server's, so the outdated read must not have
        // the last word.
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void Cancelling_in_the_store_charges_nothing_and_pay_works_again()
    {
        // Leaves the store in both ways, first by its Cancel button and then by the back key;
        // neither may leave a purchase pending.
        player.Preview(Pack).Tap("Payment").WaitFor("PretendStore").Tap("PretendStore/Cancel").WaitUntilSettled();
        player.Tap("Payment").WaitFor("PretendStore").Press(Key.Back).WaitUntilSettled();

        Assert.Equal("Purchase cancelled.", Note);
        Assert.Equal((0, false), (Deliveries, Payments.Pending));
        PayAndWait();
        Assert.Equal(1, Deliveries);
    }

    [Fact]
    public void Paying_for_another_product_carries_on_the_pending_one_even_if_that_was_withdrawn()
    {
        // Killed while the store is asking: an order exists, but nothing has been paid.
        player.Preview(Pack).Tap("Payment").WaitFor("PretendStore").Kill();
        Withdraw(Pack);

        player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled().Buy("coins-2500");

        // The rise is 1000 and not 2500, so the tap on the larger pack carried on the pending
        // order.
        Assert.Equal(world.Economy.StartingCoins + 1000, player.State.Coins);
        AssertSettled(deliveries: 1);
    }

    [Theory]
    [InlineData("vip-7", "vip-30", "Courtier")]
    [InlineData("coins-1000", "coins-2500", "1,000 coins")]
    [InlineData("vip-7", "coins-2500", "Courtier")]
    [InlineData("coins-1000", "vip-30", "1,000 coins")]
    public void A_pending_purchase_carried_on_in_place_of_the_tapped_one_is_named_and_the_tapped_one_is_still_offered(
        string pending, string tapped, string title)
    {
        player.Preview(pending).Tap("Payment").WaitFor("PretendStore").Kill();
        player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled().Preview(tapped);

        // The first payment finishes the pending purchase and puts its title before the status;
        // the second buys the tapped product and shows the status alone.
        PayAndWait();
        Assert.Equal($"{title}: Purchase verified and delivered.", Note);
        Assert.Equal(1, Deliveries);

        PayAndWait();
        Assert.Equal("Purchase verified and delivered.", Note);
        AssertSettled(deliveries: 2);
        // AssertSettled counts orders of any product, so this makes sure that one of the two is
        // for the tapped product.
        var bought = world.Server.Transact(backend => backend.Db.Number($"SELECT count(*) FROM orders WHERE product_id = {tapped}"));
        Assert.Equal(1, bought);
    }

    [Fact]
    public void A_paid_receipt_taken_up_in_place_of_the_tapped_purchase_is_named()
    {
        PayAndLoseTheJournal(Pack);
        // Spoils the verification that the scan at launch makes, so the receipt is still there
        // when the player pays for something else.
        world.Network.ReplaceNextReply("POST", Verify, 503, """{ "error": "NO" }""");
        player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled().Preview("vip-30");

        PayAndWait();

        Assert.Equal("1,000 coins: Purchase verified and delivered.", Note);
        Assert.Equal((1, 0), (Deliveries, player.UnconsumedReceipts));
    }

    [Fact]
    public void An_order_that_the_server_refuses_for_good_does_not_block_other_purchases()
    {
        player.Preview(Pack);
        // Withdrawn after the preview was opened, so the client still offers a product that the
        // server now refuses.
        Withdraw(Pack);

        PayAndWait();

        Assert.Equal("Store unavailable; no purchase was started.", Note);
        Assert.False(Payments.Pending);
        player.Press(Key.Back).Press(Key.Back).Buy("coins-2500");
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void Coins_that_would_pass_the_top_of_the_balance_are_not_sold_and_tickets_still_are()
    {
        // Brings the balance to 999 below the top. The pack of 1000 would then pass it by exactly
        // one coin, the narrowest case to refuse.
        world.Give(player, new Amounts(Coins: Wallet.LargestBalance - world.Account(player).Coins - 999));
        player.Preview(Pack);

        PayAndWait();

        Assert.Equal("Store unavailable; no purchase was started.", Note);
        Assert.Equal((Wallet.LargestBalance - 999, false), (world.Account(player).Coins, Payments.Pending));
        player.Press(Key.Back).Press(Key.Back).Buy("tickets-15");
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void Every_paid_receipt_arrives_after_the_journal_was_lost()
    {
        PayAndLoseTheJournal(Pack, "tickets-15");

        player.Launch().WaitOn(NativeAppRoute.Home).Wait(RecoverySeconds).WaitUntilSettled();

        AssertSettled(deliveries: 2);
    }

    [Theory]
    [InlineData(404, 1)]
    [InlineData(429, 2)]
    [InlineData(503, 2)]
    public void The_scan_passes_over_a_refused_receipt_but_comes_back_to_an_undecided_one(int status, int deliveries)
    {
        PayAndLoseTheJournal(Pack, "tickets-15");
        // Falls on the first of the two receipts verified after the launch; the other one gets a
        // genuine answer.
        world.Network.ReplaceNextReply("POST", Verify, status, """{ "error": "NO" }""");

        player.Launch().WaitOn(NativeAppRoute.Home).Wait(2 * RecoverySeconds).WaitUntilSettled();

        // With 404 the refused receipt stays in the store, giving (1, 1). With 429 or 503 it is
        // verified again within the two waits, giving (2, 0).
        Assert.Equal((deliveries, 2 - deliveries), (Deliveries, player.UnconsumedReceipts));
    }

    [Fact]
    public void A_payment_made_after_the_wait_for_the_store_has_run_out_still_arrives()
    {
        // The store is left open past the point where the app stops waiting for it, as the note
        // below shows.
        player.Preview(Pack).Tap("Payment").WaitFor("PretendStore").Wait(seconds: 301);
        Assert.Equal("Connection incomplete; retry the same purchase.", Note);

        player.Tap("PretendStore/Buy").Wait(RecoverySeconds).WaitUntilSettled();

        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void A_payment_that_outlives_its_session_is_applied_only_by_a_later_pass()
    {
        var statuses = new List<string>();
        player.Preview(Pack).Tap("Payment").WaitFor("PretendStore");
        // Subscribed once the store is already asking, so the list holds only what is reported
        // after the session is gone.
        Payments.Status += (status, _) => statuses.Add(status);
        var session = player.Transport.SessionHeader;

        player.Transport.ResetSession();
        player.Tap("PretendStore/Buy").WaitUntilSettled();
        // The payment went through, but without its session it must neither report a status nor be
        // delivered.
        Assert.Equal((0, 0), (statuses.Count, Deliveries));

        // With the same session back, the waiting receipt is taken up with no further tap.
        player.Transport.AdoptSession(session);
        player.WaitUntilSettled();
        AssertSettled(deliveries: 1);
    }

    [Fact]
    public void The_server_delivers_nothing_for_an_altered_receipt_or_for_another_players()
    {
        // Each verification is logged but does not arrive, which leaves a genuine receipt that the
        // server has not seen.
        using (player.Network.Every("POST", Verify, new NetworkFault { DropsRequest = true }))
        {
            player.Buy(Pack);
        }

        var genuine = Assert.IsType<JsonObject>(player.Network.Sent("POST", Verify).Single().Json);
        var altered = genuine.Copy();
        var receipt = Assert.IsType<JsonObject>(altered["purchase"]);
        // A trailing space leaves the meaning of the JSON as it was but changes its text, which is
        // enough for the server to refuse it.
        receipt["originalJson"] = receipt.FindText("originalJson") + " ";

        Assert.Equal("INVALID_RECEIPT", player.Request("/api/lab/payments/verify", "POST", altered).Error);
        Assert.Equal("ORDER_NOT_FOUND", world.ConnectedPlayer().Request("/api/lab/payments/verify", "POST", genuine).Error);
        Assert.Equal(0, Deliveries);
    }

    /// <summary>Presses Pay, and Buy as soon as the store asks, and stops at the first frame in which the condition holds.</summary>
    void Pay(Func<bool> until)
    {
        player.Tap("Payment");
        // The condition is checked before anything is done in a turn, so one that already holds
        // after the tap stops here with no frame stepped.
        for (var frame = 0; !until(); frame++)
        {
            // Fails the test when the condition is not met in time, for example when an armed
            // write never happens.
            Assert.InRange(frame, 0, MaxFramesOfAPurchase);
            if (player.Sees("PretendStore"))
            {
                player.Tap("PretendStore/Buy");
            }
            else
            {
                player.Host.Step();
            }
        }
    }

    void PayAndWait()
    {
        var ended = false;
        // Attached before Pay taps the button, so that a status reported at once is not missed.
        Payments.Status += (status, _) => ended |= status != PaymentStatuses.Working;
        Pay(until: () => ended);
        player.WaitUntilSettled();
    }

    /// <summary>What was paid for must arrive with no tap at all. Anything else waits for the player, who then buys it.</summary>
    void RestartAndFinish(int deliveries)
    {
        // Must be read before the launch, which may itself deliver and consume the receipt. The
        // second half covers a kill after the receipt was consumed.
        var paid = player.UnconsumedReceipts > 0 || Deliveries == deliveries;
        player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled();
        // A restart may finish a purchase, but must not put a checkout before the player unasked.
        Assert.False(player.Sees("PretendStore"));
        if (!paid)
        {
            // Nothing was paid, so the restart must have delivered nothing; the count is still
            // that of the rounds before.
            Assert.Equal(deliveries - 1, Deliveries);
            player.Buy(Pack);
        }

        AssertSettled(deliveries);
    }

    void PayAndLoseTheJournal(params string[] products)
    {
        foreach (var product in products)
        {
            // Refused for now, so that the scan at launch passes over the receipts that are already owned.
            using var refusing = world.Network.Every("POST", Verify, NetworkFault.Answers(403, """{ "error": "NOT_NOW" }"""));
            // Every turn begins with a launch because the one before ended in a kill. The refused
            // verification leaves the receipt with the store and the purchase in the journal.
            player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled().Buy(product).Kill();
            // Single also checks that the journal held exactly this one purchase.
            player.Disk.Delete(JournalFiles().Single());
        }

        // Callers rely on this state: every product is paid for, none is delivered, and no journal
        // is left to say so.
        Assert.Equal((0, products.Length), (Deliveries, player.UnconsumedReceipts));
    }

    /// <summary>
    /// The disk lists bare names, while reading and deleting need the folder in front.
    /// </summary>
    IEnumerable<string> JournalFiles() => player.Disk.FileNames(Journal).Select(name => $"{Journal}/{name}");

    void Withdraw(string productId)
    {
        Product[] rest = [.. world.Economy.Products.Where(product => product.Id != productId)];
        // Changes the catalog on the server alone; a preview that is already open keeps its offer.
        world.Server.Reconfigure(options => options with { Economy = options.Economy with { Products = rest } });
    }

    void AssertSettled(int deliveries)
    {
        Assert.Equal(deliveries, Deliveries);
        // Counts the orders of all players, so it holds only while nobody else in the world has
        // ordered anything.
        Assert.Equal(deliveries, world.Server.Transact(backend => backend.Db.Number($"SELECT count(*) FROM orders")));
        // The client must have caught up with the server, not merely have been served by it.
        Assert.Equal(world.Account(player).Coins, player.State.Coins);
        Assert.Equal(0, player.UnconsumedReceipts);
        Assert.False(Payments.Pending);
    }
}
