/*
 * Checks how server replies become the store and VIP catalogs, and how VipWording writes prices
 * and dates. Offer and Reply build a sound reply, each test spoils or varies one part of it with
 * With, and TryRead either gives a catalog or refuses the reply. Several tests ignore the returned
 * bool and treat a null catalog as the refusal.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zelk.Features.Commerce;
using static Zelk.Tests.Commerce.Samples;

namespace Zelk.Tests.Commerce;

public sealed class CatalogTests
{
    const string Myket = "{ 'provider': 'myket', 'currency': 'IRT', 'amount': 900 }";

    /// <summary>
    /// 21:00 UTC is chosen so that a zone three and a half hours ahead is already in the next day.
    /// </summary>
    static readonly DateTimeOffset Now = new(2026, 3, 21, 21, 0, 0, TimeSpan.Zero);

    static JsonObject Bootstrap => Json("{ 'user': { 'id': 'u', 'coins': 0, 'redealCards': 3 } }");

    [Theory]
    [InlineData("{}", "{ 'id': 'A', 'type': '', 'owned': 'true' }", true)]
    [InlineData("{}", "{ 'id': 'a' }", false)]
    [InlineData("{}", "{ 'title': '  ' }", false)]
    [InlineData("{}", "{ 'type': 7 }", false)]
    [InlineData("{}", "{ 'owned': [] }", false)]
    [InlineData("{ 'user': { 'coins': 12.5 } }", "{}", false)]
    [InlineData("{ 'user': { 'id': '' } }", "{}", false)]
    [InlineData("{ 'user': null }", "{}", false)]
    public void One_bad_product_or_balance_rejects_the_whole_store(string account, string product, bool readable)
    {
        // The first offer stays sound, so a refusal comes from the second or from the account. An
        // id "A" beside "a" is accepted because ids differ by letter case, while a second "a" is a
        // duplicate and refuses the reply.
        var reply = Reply(Offer("a"), Offer("b").With(product));

        Assert.Equal(readable, NativeStoreCatalog.TryRead(Bootstrap.With(account), reply, out _));
    }

    [Theory]
    [InlineData("/store/packs/coins-1.webp", "App/Store/coins-1")]
    [InlineData("/store/packs/tickets-15-vanto-fan.webp", "App/Store/tickets-15-vanto-fan-v3")]
    [InlineData("/store/packs/tickets-50-court-case-v2.webp", "App/Store/tickets-50-court-case-v3")]
    [InlineData("/store/packs/../Coins.webp", "")]
    [InlineData("https://elsewhere.example/store/packs/coins-1.webp", "")]
    public void A_product_shows_only_packaged_art(string url, string resource)
    {
        var offer = Offer("a").With($"{{ 'imageUrl': '{url}', 'discountPercent': 150 }}");

        Assert.True(NativeStoreCatalog.TryRead(Bootstrap, Reply(offer), out var catalog));
        // The discount of 150 is cut to 99. An unusable image address leaves an empty resource and
        // does not refuse the product.
        Assert.Equal((resource, 99), (catalog.Products[0].ImageResource, catalog.Products[0].DiscountPercent));
    }

    [Theory]
    [InlineData("android", "{ 'provider': 'cafe_bazaar', 'amount': 0 }, " + Myket, "900 toman")]
    [InlineData("android", "{ 'provider': 'cafe_bazaar', 'currency': 'IRT', 'amount': 5 }", "Unavailable")]
    [InlineData("android", Myket + ", { 'provider': 'other', 'amount': -1 }", null)]
    [InlineData("android", "{ 'provider': 'myket', 'amount': 900 }", null)]
    [InlineData("web", Myket + ", { 'provider': 'ton', 'currency': 'TON', 'amount': 2500000000 }", "2.5 TON")]
    [InlineData(
        "telegram",
        "{ 'provider': 'ton', 'currency': 'TON', 'amount': 1 }, { 'provider': 'telegram_stars', 'currency': 'XTR', 'amount': 1200 }",
        "1,200 Stars")]
    [InlineData("television", Myket, null)]
    public void A_plan_takes_the_price_that_its_surface_may_charge(string surface, string prices, string? shown)
    {
        // A null expectation means that the whole catalog was refused, as for a myket price
        // without a currency. "Unavailable" means that the plan was kept but has no price for this
        // surface, as when Android with the myket channel is offered a cafe_bazaar price alone.
        // TON amounts are divided by a thousand million: 2500000000 is shown as 2.5.
        NativeVipCatalog.TryRead(Reply(Offer("mini-vip-a").With($"{{ 'prices': [{prices}] }}")), surface, "myket", out var catalog);

        Assert.Equal(shown, catalog is null ? null : VipWording.Price(catalog.Plans.Single(), "en"));
    }

    // The Russian word for toman takes the form that its number asks for; the number is grouped as every balance is.
    [Theory]
    [InlineData("ru", 1, "1 томан")]
    [InlineData("ru", 2, "2 томана")]
    [InlineData("ru", 21, "21 томан")]
    [InlineData("ru", 45_000, "45\u00A0000 томанов")]
    [InlineData("en", 45_000, "45,000 toman")]
    [InlineData("fa", 45_000, "۴۵٬۰۰۰ تومان")]
    public void A_price_in_toman_is_counted_in_its_language(string locale, int amount, string shown)
    {
        var price = string.Create(CultureInfo.InvariantCulture, $"{{ 'provider': 'myket', 'currency': 'IRT', 'amount': {amount} }}");
        NativeVipCatalog.TryRead(Reply(Offer("mini-vip-a").With($"{{ 'prices': [{price}] }}")), "android", "myket", out var catalog);

        // IsType fails on null, so a refused reply cannot pass for a wording.
        Assert.Equal(shown, VipWording.Price(Assert.IsType<NativeVipCatalog>(catalog).Plans.Single(), locale));
    }

    [Theory]
    [InlineData("android", "a d c")]
    [InlineData("telegram", "mini-vip-e")]
    [InlineData("ios", "")]
    public void At_most_three_plans_are_kept_in_their_order(string surface, string ids)
    {
        // An offer that is not of type vip is skipped before its prices are read; otherwise the 7
        // would refuse the reply.
        var other = Offer("coins").With("{ 'type': 'coins', 'prices': 7 }");
        // Android sorts by sortOrder and then by id: a and d share -1, c has 2, and b with 3 falls
        // outside the three. The offers arrive as b, d, c, a, so the reply's own order cannot give
        // the expected result. A surface without plans still reads as a valid, empty catalog.
        var reply = Reply(Offer("b", 3), Offer("d", -1), Offer("c", 2), Offer("a", -1), Offer("mini-vip-e", 9), other);

        Assert.True(NativeVipCatalog.TryRead(reply, surface, "myket", out var catalog));
        Assert.Equal(ids, string.Join(' ', catalog.Plans.Select(plan => plan.Id)));
    }

    [Theory]
    [InlineData("null", 0)]
    [InlineData("'2026-03-21T21:00:00Z'", 0)]
    [InlineData("'2026-03-21T21:30:00'", 1)]
    [InlineData("'2026-03-24T00:30:00+03:30'", 2)]
    [InlineData("''", null)]
    public void A_begun_day_of_membership_counts_as_a_whole_one(string expiry, int? days)
    {
        // Against Now, half an hour left counts as 1 day. 00:30 on the 24th at +03:30 is 21:00 UTC
        // on the 23rd, exactly 2 days. An expiry without an offset is read as UTC, a null one
        // gives 0, and an empty string refuses the reply.
        NativeVipCatalog.TryRead(Reply().With($"{{ 'vip': {{ 'vipExpiresAt': {expiry} }} }}"), "android", "myket", out var catalog);

        Assert.Equal(days, catalog?.RemainingDaysAt(Now));
    }

    [Theory]
    [InlineData("en", "March 22, 2026, 12:30 AM")]
    [InlineData("ru", "22 марта 2026, 00:30")]
    [InlineData("fa", "۲ فروردین ۱۴۰۵، ۰۰:۳۰")]
    public void The_expiry_is_written_in_the_devices_zone_and_the_languages_calendar(string locale, string text)
    {
        // A custom zone makes the result independent of the machine's own zone: 21:00 UTC on 21
        // March becomes 00:30 on 22 March, which is 2 Farvardin 1405 in the Persian calendar.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(3.5), displayName: null, standardDisplayName: null);

        Assert.Equal(text, VipWording.Expiry(Now, locale, zone));
    }

    static JsonObject Offer(string id, int sortOrder = 0) =>
        Json(string.Create(CultureInfo.InvariantCulture,
            $"{{ 'id': '{id}', 'type': 'vip', 'title': 'T', 'vipDays': 30, 'sortOrder': {sortOrder}, 'prices': [{Myket}] }}"));

    /// <summary>
    /// A JsonNode can have one parent, so a product put into one reply cannot be put into a second.
    /// </summary>
    static JsonObject Reply(params JsonNode[] products) => new() { ["products"] = new JsonArray(products), ["vip"] = new JsonObject() };
}
