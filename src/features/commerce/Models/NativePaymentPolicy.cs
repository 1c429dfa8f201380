using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Commerce;

/// <summary>The rules that every step of a purchase applies. They hold no state, never throw, and may be asked on any thread.</summary>
public static partial class NativePaymentPolicy
{
    public const string Package = NativeSessionVault.Package;
    public const string Currency = "IRT";
    public const int MaxReceiptText = 16_384;
    public const int MaxPayload = 65_536;

    const int MaxDepth = 12;
    /// <summary>How far past the device's clock a new receipt's purchase time may lie.</summary>
    public const long ClockAllowanceMs = 300_000;
    const long LargestSafeInteger = (1L << 53) - 1;

    /// <summary>A hyphenated GUID of either case that is not all zeros.</summary>
    public static bool Id([NotNullWhen(true)] string? value) => Uuid.IsHyphenated(value) && !Uuid.IsZero(value);

    /// <summary>The name under which the server knows a channel's store.</summary>
    public static string? Provider(string? channel) => channel switch
    {
        PaymentChannels.Bazaar => PaymentProviders.Bazaar,
        PaymentChannels.Myket => PaymentProviders.Myket,
        PaymentChannels.Direct => PaymentProviders.Gateway,
        _ => null,
    };

    /// <summary>The one small object that the text holds, or none.</summary>
    public static JsonObject? Parse(string? raw) => raw?.Length <= MaxPayload ? LabJson.TryParse(raw, MaxDepth) : null;

    public static bool Product([NotNullWhen(true)] string? value) => value is not null && ProductId().IsMatch(value);

    /// <summary>A JSON string that is neither blank nor longer than <paramref name="max"/>.</summary>
    public static bool Text(JsonNode? value, int max) =>
        value.AsText() is { } text && text.Length <= max && !string.IsNullOrWhiteSpace(text);

    /// <summary>Whether the account summary of a verification reply is sane.</summary>
    public static bool Account(JsonObject? account) => Strict.Accepts(account, row =>
    {
        row.Long("coins", max: LargestSafeInteger);
        row.Long("redealCards", max: LargestSafeInteger);
        row.Optional("vipExpiresAt")?.Time();
    });

    /// <summary>Whether this is a complete receipt of that order and SKU. Only the server checks its signature.</summary>
    /// <param name="held">
    /// Whether the journal holds it already. Its purchase time was measured against the device's clock when it came from the store;
    /// a clock set back since then must not void a receipt that was paid for.
    /// </param>
    public static bool ValidReceipt(
        [NotNullWhen(true)] JsonObject? receipt, string? channel, string? order, string? sku, bool held = false) =>
        channel is PaymentChannels.Bazaar or PaymentChannels.Myket && Id(order) && Product(sku) && Strict.Accepts(receipt, row =>
        {
            CheckCommonMembers(row, order, sku, latest: held ? long.MaxValue : Engine.Current.Clock.UtcNowMs + ClockAllowanceMs);
            if (channel == PaymentChannels.Bazaar)
            {
                row.Expect("purchaseState", "PURCHASED");
            }
            else
            {
                CheckMyketMembers(row, order, sku);
            }
        });

    /// <summary>Whether this is a valid receipt of the order and SKU that it names itself.</summary>
    public static bool ValidReceipt([NotNullWhen(true)] JsonObject? receipt, string? channel) =>
        ValidReceipt(receipt, channel, receipt.FindText("orderId"), receipt.FindText("productId"));

    /// <summary>An offer's price in toman; none unless exactly one entry names the channel's provider, and is sound.</summary>
    public static long? Price(JsonArray? prices, string? channel) =>
        Provider(channel) is { } provider
        && prices?.Where(entry => entry.FindText("provider") == provider).ToArray() is [var only]
        && only.FindText("currency") == Currency
        && only.FindLong("amount") is > 0 and <= LargestSafeInteger and var amount
            ? amount
            : null;

    static void CheckCommonMembers(StrictObject receipt, string order, string sku, long latest)
    {
        receipt.Expect("orderId", order);
        receipt.Expect("productId", sku);
        receipt.Text("purchaseToken", MaxReceiptText);
        receipt.Expect("payload", order);
        receipt.Expect("packageName", Package);
        receipt.Text("originalJson", MaxReceiptText);
        receipt.Text("dataSignature", MaxReceiptText);
        receipt.Long("purchaseTime", min: 1, max: latest);
    }

    // The signature covers only the store's own text, so everything beside it must agree with that text.
    static void CheckMyketMembers(StrictObject receipt, string order, string sku)
    {
        receipt.Expect("purchaseState", 0);
        var signed = new StrictValue(Parse(receipt.Text("originalJson")), "originalJson").Object();
        signed.Expect("orderId", receipt.Text("marketOrderId", MaxReceiptText));
        signed.Expect("packageName", Package);
        signed.Expect("productId", sku);
        signed.Expect("developerPayload", order);
        signed.Expect(signed.Node.FindText("purchaseToken") is null ? "token" : "purchaseToken", receipt.Text("purchaseToken"));
        signed.Expect("purchaseState", 0);
        signed.Expect("purchaseTime", receipt.Long("purchaseTime"));
    }

    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9._-]{0,127}\z")]
    private static partial Regex ProductId();
}
