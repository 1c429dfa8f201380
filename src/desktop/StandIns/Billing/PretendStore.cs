using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Zelk.App.Root;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// Stands in for the phone's store. No money moves, but the rest is as with a real one: the player confirms in a dialog, and the
/// receipt is stored before it is handed over and stays stored until it is consumed.
/// </summary>
public sealed class PretendStore(Engine engine, OwnedPurchases owned) : ILabBillingBridge
{
    public string ApplicationId => NativePaymentPolicy.Package;

    public string Channel() => PaymentChannels.Myket;

    public bool Available() => true;

    public void Run(string request, Action<string> answer)
    {
        var input = LabJson.Parse(request);
        switch (input.FindText("operation"))
        {
            case BillingWords.Recover:
                Answer(() => Success("purchases", owned.Read()));
                break;
            case BillingWords.Consume:
                Answer(() => Success(owned.Remove(input.FindText("purchaseToken")) ? "consumed" : "alreadyConsumed", true));
                break;
            case BillingWords.Purchase:
                var root = engine.Find<NativeAppRoot>();
                PretendStoreDialog.Open(
                    input.FindText("sku"),
                    root?.Sheets.Payments.Offer(input.FindText("sku")),
                    root?.Locale,
                    bought: () => Answer(() => Success("purchase", Sell(input))),
                    cancelled: () => Answer(() => Status(BillingWords.Cancelled)));
                break;
            default:
                Answer(() => Status(BillingWords.Error));
                break;
        }

        void Answer(Func<JsonObject> work)
        {
            var result = Attempt(work);
            result["requestId"] = input.FindText("requestId");
            engine.Post(() => answer(LabJson.Write(result)));
        }
    }

    static JsonObject Status(string status) => new() { ["status"] = status };

    static JsonObject Success(string member, JsonNode value) => new() { ["status"] = BillingWords.Success, [member] = value };

    static JsonObject Attempt(Func<JsonObject> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return Status(BillingWords.Error);
        }
    }

    // A real store signs with a key of its own. This one has no secret to keep, so it signs with the token that the server made
    // for this one order, which lets the local server tell a receipt that was altered or made up.
    public static string Sign(string purchaseData, string? priceToken) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(priceToken ?? ""), Encoding.UTF8.GetBytes(purchaseData)));

    JsonObject Sell(JsonObject input)
    {
        var (order, sku) = (input.FindText("orderId"), input.FindText("sku"));
        var marketOrderId = engine.Random.NewId().ToString("N");
        var common = new JsonObject
        {
            ["packageName"] = ApplicationId,
            ["productId"] = sku,
            ["purchaseToken"] = engine.Random.NewId().ToString("N"),
            ["purchaseTime"] = engine.Clock.UtcNowMs,
            ["purchaseState"] = 0,
        };

        var signed = common.Copy();
        signed["orderId"] = marketOrderId;
        signed["developerPayload"] = order;
        var purchaseData = LabJson.Write(signed);

        var receipt = common.Copy();
        receipt["orderId"] = order;
        receipt["payload"] = order;
        receipt["marketOrderId"] = marketOrderId;
        receipt["originalJson"] = purchaseData;
        receipt["dataSignature"] = Sign(purchaseData, input.FindText("dynamicPriceToken"));
        owned.Add(receipt);
        return receipt;
    }
}
