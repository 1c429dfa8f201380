using System.Text.Json.Nodes;

namespace Zelk.Features.Commerce;

/// <summary>The store's billing, as the payment service sees it.</summary>
public interface INativeBilling
{
    bool Available { get; }

    /// <summary>Sends one request. Its answer comes once, on the main thread, and perhaps before this returns.</summary>
    void Run(JsonObject input, Action<JsonObject?> complete);
}

/// <summary>The "operation" of a billing request and the "status" of its answer.</summary>
public static class BillingWords
{
    /// <summary>Lists the purchases that are paid for and not consumed.</summary>
    public const string Recover = "recover";
    public const string Purchase = "purchase";
    public const string Consume = "consume";

    public const string Success = "success";
    public const string Cancelled = "cancelled";
    public const string Unavailable = "unavailable";
    public const string Error = "error";
}
