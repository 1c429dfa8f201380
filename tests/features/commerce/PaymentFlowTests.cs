/*
 * Checks the journal that carries a purchase through its phases and survives a restart.
 * NativePaymentFlow reads and writes its record through two delegates, which here lead to the
 * vault dictionary. Each Load makes a new flow over the same vault, so asking a freshly loaded
 * flow for its phase proves what was saved and not just what is in memory. The calls go in order:
 * Begin, AcceptCheckout, AcceptSdk, then AcceptVerification; Paid performs the first three.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Platform;
using static Zelk.Tests.Commerce.Samples;

namespace Zelk.Tests.Commerce;

public sealed class PaymentFlowTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Stands for the device's storage; its keys are the bindings that the flow makes up, and an
    /// absent key reads as null.
    /// </summary>
    readonly Dictionary<string, string> vault = [];

    public PaymentFlowTests() => host.Engine.Services.Add(new ServerAddress("https://localhost", Instance));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{ 'user': 'somebody else' }")]
    [InlineData("{ 'phase': 'idle' }")]
    [InlineData("{ 'key': 'no id' }")]
    [InlineData("{ 'receipt': null }")]
    [InlineData("{ 'phase': 'cancelled', 'orderId': null }")]
    public void A_record_that_cannot_be_trusted_blocks_the_journal_and_is_never_written_over(string damage)
    {
        Paid();
        // Single also proves that one purchase keeps one record, however many steps it went
        // through.
        var (binding, text) = vault.Single();
        // An empty damage stands for a record that is present but blank, which must block just as
        // a wrong one does and not count as a fresh start.
        var damaged = damage.Length == 0 ? "" : LabJson.Write(LabJson.Parse(text).With(damage));
        vault[binding] = damaged;

        var flow = Load();

        Assert.Equal("blocked", flow.Phase);
        // The receipt is a sound one, so it is the blocked journal that refuses it.
        Assert.False(flow.Begin(Sku) || flow.RestoreOwned(Receipt()));
        Assert.Equal(damaged, vault[binding]);
    }

    [Fact]
    public void A_journal_that_has_nowhere_to_write_or_read_is_blocked_before_a_purchase_begins()
    {
        NativePaymentFlow[] flows =
        [
            new("player", Instance, "myket", vault.GetValueOrDefault, write: null),
            new("player", Instance, "myket", read: null, (binding, text) => vault[binding] = text),
        ];

        Assert.All(flows, flow => Assert.Equal(("blocked", false), (flow.Phase, flow.Begin(Sku))));
    }

    [Fact]
    public void Each_player_and_store_has_a_journal_of_its_own_which_a_pending_purchase_keeps()
    {
        var key = Paid().IdempotencyKey;

        // Another player and another store can begin while the first purchase is pending, because
        // each pair has its own binding in the shared vault.
        Assert.True(Load(user: "other").Begin(Sku) && Load("bazaar").Begin(Sku));
        // The pending purchase refuses a new product and also a restored receipt, and keeps its
        // idempotency key.
        Assert.False(Load().Begin("coins-2500") || Load().RestoreOwned(Receipt()));
        Assert.Equal(("verifying", key), (Load().Phase, Load().IdempotencyKey));
        // The key ends in 64 hexadecimal digits, so neither the player's id nor the store's name
        // can be read in it.
        Assert.All(vault.Keys, binding => Assert.Matches("^payment-v1-[0-9a-f]{64}$", binding));
    }

    [Theory]
    [InlineData("{}", "awaiting-store")]
    [InlineData("{ 'checkout': { 'configured': false, 'externalSku': null } }", "unavailable")]
    [InlineData("{ 'checkout': { 'configured': null } }", "creating")]
    [InlineData("{ 'checkout': { 'developerPayload': 'other' } }", "creating")]
    [InlineData("{ 'checkout': { 'externalSku': 'no sku' } }", "creating")]
    [InlineData("{ 'checkout': { 'deep': [[[[[[[[[[[[0]]]]]]]]]]]] } }", "creating")]
    [InlineData("{ 'order': { 'productId': 'other' } }", "creating")]
    [InlineData("{ 'order': { 'provider': 'cafe_bazaar' } }", "creating")]
    [InlineData("{ 'lab': null }", "creating")]
    public void A_checkout_counts_only_for_the_purchase_that_asked_for_it(string change, string phase)
    {
        var flow = Load();
        flow.Begin(Sku);

        // A refused checkout leaves the saved phase at "creating". One that says configured is
        // false is accepted all the same, since it does answer this purchase, and moves it to
        // "unavailable".
        Assert.Equal(phase != "creating", flow.AcceptCheckout(Checkout().With(change)));
        Assert.Equal(phase, Load().Phase);
    }

    [Theory]
    [InlineData("myket", "{ 'delivered': false, 'alreadyDelivered': true }", true, "consuming")]
    [InlineData("myket", "{ 'delivered': false }", false, "verifying")]
    [InlineData("myket", "{ 'consume': false }", false, "verifying")]
    [InlineData("myket", "{ 'orderId': null }", false, "verifying")]
    [InlineData("myket", "{ 'instanceId': 'x' }", false, "verifying")]
    [InlineData("myket", "{ 'account': { 'coins': -1 } }", false, "verifying")]
    [InlineData("myket", "{ 'account': { 'vipExpiresAt': 5 } }", false, "verifying")]
    [InlineData("bazaar", "{ 'consume': null }", true, "verifying")]
    [InlineData("bazaar", "{ 'consumed': true }", true, "delivered")]
    public void A_verification_must_prove_the_delivery(string channel, string change, bool accepted, string phase)
    {
        // Two accepted cases need care. With myket, alreadyDelivered makes up for a false
        // delivered and leads to "consuming". With bazaar, a null consume is accepted yet stays at
        // "verifying", so the returned bool is what tells it from a refusal.
        Assert.Equal(accepted, Paid(channel).AcceptVerification(Verification().With(change)));
        Assert.Equal(phase, Load(channel).Phase);
    }

    [Fact]
    public void The_answer_to_another_request_and_a_checkout_without_a_store_are_refused()
    {
        var (flow, direct) = (Load(), Load("direct"));
        Assert.True(flow.Begin(Sku) && flow.AcceptCheckout(Checkout()) && direct.Begin(Sku));

        // The request id that counts is the flow's idempotency key; the order id from the checkout
        // is not accepted in its place.
        Assert.False(flow.AcceptSdk(StoreResult(Order, "myket")));
        Assert.False(flow.AcceptSdk(StoreResult(flow.IdempotencyKey, "myket").With("{ 'status': 'error' }")));
        // The direct channel can begin a purchase, but a checkout by payment_gateway gives this
        // flow no store to go to.
        Assert.False(direct.AcceptCheckout(Checkout("payment_gateway")));
    }

    static JsonObject StoreResult(string? key, string channel) =>
        new() { ["requestId"] = key, ["status"] = "success", ["purchase"] = Receipt(channel) };

    NativePaymentFlow Load(string channel = "myket", string user = "player") =>
        new(user, Instance, channel, vault.GetValueOrDefault, (binding, text) => vault[binding] = text);

    /// <summary>
    /// Brings a purchase to "verifying": the store has answered, and the server has not yet
    /// confirmed the delivery. Each step is asserted, so a test that builds on it fails here and
    /// not later on a wrong phase.
    /// </summary>
    NativePaymentFlow Paid(string channel = "myket")
    {
        var flow = Load(channel);
        Assert.True(flow.Begin(Sku));
        // The checkout must name the provider that belongs to the channel, which is not spelt the
        // same everywhere: the bazaar channel goes with cafe_bazaar.
        Assert.True(flow.AcceptCheckout(Checkout(NativePaymentPolicy.Provider(channel) ?? "")));
        Assert.True(flow.AcceptSdk(StoreResult(flow.IdempotencyKey, channel)));
        return flow;
    }
}
