/*
 * Builds matching JSON for one purchase, so that a receipt, its checkout and its verification
 * agree until a test changes something. Texts are written with single quotes, which Json turns
 * into double ones; a value therefore cannot contain an apostrophe. With merges changes into a
 * copy and leaves the sample itself as it was.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Tests.Commerce;

/// <summary>Sound payloads of one purchase, for a test to spoil.</summary>
static class Samples
{
    public const string Instance = "5d1c0a52-7b0e-4c55-9a57-0f3c2b1a9e01";
    public const string Order = "0b8f6c1e-3a44-4d19-8e52-6f7a9c0d1e23";
    public const string Sku = "coins-1000";

    public static JsonObject Receipt(string channel = "myket", long time = 1000, string signed = "{}")
    {
        // The text that the store signs. Its orderId is the receipt's marketOrderId, and its
        // developerPayload is the receipt's payload.
        var data = Json($$"""
            { 'orderId': 'm-1', 'packageName': 'com.zelkvanto.app', 'productId': '{{Sku}}', 'developerPayload': '{{Order}}',
              'purchaseToken': 't-1', 'purchaseState': 0, 'purchaseTime': {{time}} }
            """);
        var receipt = Json($$"""
            { 'orderId': '{{Order}}', 'payload': '{{Order}}', 'productId': '{{Sku}}', 'purchaseToken': 't-1', 'marketOrderId': 'm-1',
              'packageName': 'com.zelkvanto.app', 'dataSignature': 's', 'purchaseTime': {{time}} }
            """);
        // The signed changes must go in before the text is written, because originalJson is a
        // string that With cannot reach into afterwards.
        receipt["originalJson"] = LabJson.Write(data.With(signed));
        // The outer state is a number for myket and a word for the other channels; the signed one
        // is 0 in both.
        receipt["purchaseState"] = channel == "myket" ? 0 : "PURCHASED";
        return receipt;
    }

    public static JsonObject Checkout(string provider = "myket") => Json($$"""
        { 'order': { 'id': '{{Order}}', 'productId': '{{Sku}}', 'provider': '{{provider}}' },
          'checkout': { 'configured': true, 'externalSku': '{{Sku}}', 'developerPayload': '{{Order}}' } }
        """);

    public static JsonObject Verification() => Json("{ 'delivered': true, 'consume': true, 'account': { 'coins': 5, 'redealCards': 0 } }");

    /// <summary>JSON that is written with single quotes.</summary>
    public static JsonObject Json(string text) => LabJson.Parse(text.Replace('\'', '"'));

    /// <summary>The object with some members replaced; an object is merged into the one that it meets.</summary>
    public static JsonObject With(this JsonObject source, string changes) => Merge(source.Copy(), Json(changes));

    /// <summary>
    /// Goes down into objects and replaces everything else, arrays included. Changing externalSku
    /// inside checkout thus keeps developerPayload, while a null sets the member to null and does
    /// not remove it.
    /// </summary>
    static JsonObject Merge(JsonObject target, JsonObject changes)
    {
        foreach (var (name, value) in changes)
        {
            // Values are cloned because a JsonNode that already has a parent cannot be given
            // another.
            target[name] = target[name] is JsonObject inner && value is JsonObject more ? Merge(inner.Copy(), more) : value?.DeepClone();
        }

        return target;
    }
}
