using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Commerce;

/// <summary>The phone's class in front of the store's billing library. Requests and answers are JSON texts.</summary>
public interface ILabBillingBridge
{
    /// <summary>The id under which the running app is installed.</summary>
    string ApplicationId { get; }

    /// <summary>The store that it is built for.</summary>
    string Channel();

    bool Available();

    /// <summary>Returns at once, and answers exactly once, later, on the main thread, with the request's "requestId".</summary>
    void Run(string request, Action<string> answer);
}

/// <summary>Talks to the <see cref="ILabBillingBridge"/>, one request at a time. It has no time limit: its callers do.</summary>
public sealed class NativeAndroidBilling : Component, INativeBilling
{
    public const string Channel = LabTransportPolicy.Channel;

    (string Id, Action<JsonObject?> Complete)? pending;

    public bool Available => PhoneCall.Ask(fallback: false, static (ILabBillingBridge bridge) =>
        bridge.ApplicationId == NativePaymentPolicy.Package && bridge.Channel() == Channel && bridge.Available());

    public void Run(JsonObject input, Action<JsonObject?> complete)
    {
        var id = input.FindText("requestId");
        if (pending is not null || !NativePaymentPolicy.Id(id) || !Available)
        {
            complete(LocalAnswer(id, BillingWords.Unavailable));
            return;
        }

        pending = (id, complete);
        try
        {
            Engine.Services.Get<ILabBillingBridge>().Run(LabJson.Write(input), OnBillingResult);
        }
        catch (Exception)
        {
            OnBillingResult(LabJson.Write(LocalAnswer(id, BillingWords.Error)));
        }
    }

    /// <summary>An answer that is unreadable, or is meant for another request, is dropped and leaves the request pending.</summary>
    public void OnBillingResult(string raw)
    {
        var answer = NativePaymentPolicy.Parse(raw);
        if (pending is var (id, complete) && answer.FindText("requestId") == id)
        {
            pending = null;
            complete(answer);
        }
    }

    static JsonObject LocalAnswer(string? id, string status) => new() { ["requestId"] = id, ["status"] = status };
}
