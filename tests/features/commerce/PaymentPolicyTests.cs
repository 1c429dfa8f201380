/*
 * Checks the rules in NativePaymentPolicy that decide whether a receipt, price, id or payload may
 * be used. The receipt tests start from a sound sample and change the outer receipt, the signed
 * text inside it, or its time. They keep a HeadlessHost alive because the policy compares purchase
 * times with the engine's clock. The remaining tests need no host and probe the limits directly.
 */
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Platform;
using static Zelk.Tests.Commerce.Samples;

namespace Zelk.Tests.Commerce;

public sealed class PaymentPolicyTests
{
    [Theory]
    [InlineData("myket", "{}", "{}", true)]
    [InlineData("myket", "{}", "{ 'purchaseToken': null, 'token': 't-1' }", true)]
    [InlineData("myket", "{}", "{ 'purchaseToken': 'other', 'token': 't-1' }", false)]
    [InlineData("myket", "{}", "{ 'developerPayload': 'other' }", false)]
    [InlineData("myket", "{}", "{ 'productId': 'coins-100000' }", false)]
    [InlineData("myket", "{}", "{ 'purchaseState': 1 }", false)]
    [InlineData("myket", "{ 'purchaseTime': 1001 }", "{}", false)]
    [InlineData("myket", "{ 'marketOrderId': 'm-2' }", "{}", false)]
    [InlineData("myket", "{ 'purchaseState': 'PURCHASED' }", "{}", false)]
    [InlineData("myket", "{ 'originalJson': '[]' }", "{}", false)]
    [InlineData("bazaar", "{ 'originalJson': 'anything', 'marketOrderId': null }", "{}", true)]
    [InlineData("bazaar", "{ 'purchaseState': 0 }", "{}", false)]
    [InlineData("bazaar", "{ 'payload': 'other' }", "{}", false)]
    [InlineData("bazaar", "{ 'packageName': 'other' }", "{}", false)]
    [InlineData("bazaar", "{ 'dataSignature': ' ' }", "{}", false)]
    [InlineData("bazaar", "{ 'purchaseTime': '1000' }", "{}", false)]
    [InlineData("direct", "{}", "{}", false)]
    public void A_receipt_must_agree_with_its_order_and_with_what_the_store_signed(string channel, string outer, string inner, bool valid)
    {
        using var host = new HeadlessHost();

        // The inner changes go into originalJson and the outer ones onto the finished receipt, so
        // a change on one side makes the two disagree. An outer purchaseTime of 1001 fails against
        // the signed 1000. For myket a signed token may replace a null purchaseToken, but not one
        // that differs. For bazaar the content of originalJson is not compared.
        Assert.Equal(valid, NativePaymentPolicy.ValidReceipt(Receipt(channel, signed: inner).With(outer), channel, Order, Sku));
    }

    [Fact]
    public void A_receipt_may_be_five_minutes_ahead_of_the_device()
    {
        using var host = new HeadlessHost();
        // 300,000 milliseconds are five minutes. The limit itself is accepted and one millisecond
        // more is not; at the other end 0 is refused and 1 is accepted.
        var limit = host.Engine.Clock.UtcNowMs + 300_000;
        long[] times = [0, 1, limit, limit + 1];

        Assert.Equal([false, true, true, false], times.Select(time => NativePaymentPolicy.ValidReceipt(Receipt(time: time), "myket")));
    }

    [Theory]
    [InlineData("{ 'provider': 'myket', 'currency': 'IRT', 'amount': 900 }, 7, { 'provider': 'payment_gateway', 'amount': -1 }", 900L)]
    [InlineData("{ 'provider': 'myket', 'currency': 'IRT', 'amount': 900 }, { 'provider': 'myket' }", null)]
    [InlineData("{ 'provider': 'myket', 'currency': 'USD', 'amount': 900 }", null)]
    [InlineData("{ 'provider': 'myket', 'currency': 'IRT', 'amount': 0 }", null)]
    [InlineData("{ 'provider': 'myket', 'currency': 'IRT', 'amount': 900.0 }", null)]
    [InlineData("{ 'provider': 'myket', 'currency': 'IRT', 'amount': 9007199254740992 }", null)]
    public void An_offer_has_a_price_only_when_its_store_is_named_once_and_soundly(string entries, long? price) =>
        Assert.Equal(price, NativePaymentPolicy.Price(Json($"{{ 'prices': [{entries}] }}").FindArray("prices"), "myket"));

    [Fact]
    public void Ids_and_payloads_are_bounded()
    {
        Assert.True(NativePaymentPolicy.Id(Order.ToUpperInvariant()));
        Assert.All([Guid.Empty.ToString(), $"{{{Order}}}", Order.Replace("-", "")], id => Assert.False(NativePaymentPolicy.Id(id)));
        Assert.True(NativePaymentPolicy.Product(new string('a', 128)));
        // The last id ends in a line feed, which a pattern closed with a plain $ would let
        // through.
        Assert.All([new string('a', 129), "-a", "a b", "a\n"], id => Assert.False(NativePaymentPolicy.Product(id)));
        // Trailing blanks count towards the length: 65,536 characters are parsed and one more
        // gives null, although the JSON itself is two characters long.
        Assert.NotNull(NativePaymentPolicy.Parse("{}".PadRight(65_536)));
        Assert.Null(NativePaymentPolicy.Parse("{}".PadRight(65_537)));
    }
}
