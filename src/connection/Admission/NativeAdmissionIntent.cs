using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>An admission request with the id under which it is sent, however often. Immutable, so any thread may hold it.</summary>
public sealed record NativeAdmissionIntent
{
    readonly string payload;

    public NativeAdmissionIntent(string requestId, string operation, JsonObject payload, bool cancelRequested = false)
    {
        RequestId = requestId;
        Operation = operation;
        this.payload = LabJson.Write(payload);
        CancelRequested = cancelRequested;
    }

    public string RequestId { get; }

    public string Operation { get; }

    /// <summary>A fresh copy on every read.</summary>
    public JsonObject Payload => LabJson.Parse(payload);

    public bool CancelRequested { get; init; }

    public string Path => AdmissionOperation.Named(Operation).Path;

    public JsonObject RequestBody()
    {
        var body = Payload;
        body["admissionRequestId"] = RequestId;
        return body;
    }

    public JsonObject CancelBody() => new() { ["requestId"] = RequestId, ["operation"] = Operation, ["payload"] = Payload };
}
