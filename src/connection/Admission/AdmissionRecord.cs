/*
 * Turns one owner's pending admission into JSON text and back, and derives the key that belongs to
 * that owner. Write repeats the origin, instance and user inside the text, and TryRead compares
 * them with its own, so a record is refused under another owner even if its key matched. Read
 * checks the outer object, then ReadIntent the pending one.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>The key and the stored form of one owner's journal.</summary>
sealed class AdmissionRecord(string origin, string instance, string user)
{
    const int Version = 1;
    const int MaxLength = 8192;
    const int MaxDepth = 12;

    /// <summary>
    /// The line breaks keep neighbouring parts apart: without them "ab" + "c" and "a" + "bc" would
    /// hash alike. The key is 13 characters of prefix and 64 hex digits.
    /// </summary>
    public string Binding { get; } = "admission-v1-"
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{NativeSessionVault.Package}\n{origin}\n{instance}\n{user}")));

    /// <summary>
    /// With nothing pending the member is written as null, not left out, because Read names it
    /// among the exact members.
    /// </summary>
    public string Write(NativeAdmissionIntent? pending) => LabJson.Write(new JsonObject
    {
        ["version"] = Version,
        ["origin"] = origin,
        ["instanceId"] = instance,
        ["userId"] = user,
        ["pending"] = pending is null ? null : new JsonObject
        {
            ["requestId"] = pending.RequestId,
            ["operation"] = pending.Operation,
            ["payload"] = pending.Payload,
            ["cancelRequested"] = pending.CancelRequested,
        },
    });

    /// <summary>False when the text is not this owner's record; otherwise gives the pending intent, if there is one.</summary>
    public bool TryRead(string text, out NativeAdmissionIntent? pending) =>
        Strict.TryRead(text.Length <= MaxLength ? LabJson.TryParse(text, MaxDepth) : null, Read, out pending);

    NativeAdmissionIntent? Read(StrictObject record)
    {
        record.Exactly("version", "origin", "instanceId", "userId", "pending");
        record.Expect("version", Version);
        record.Expect("origin", origin);
        record.Expect("instanceId", instance);
        record.Expect("userId", user);
        return record.Optional("pending")?.Object(ReadIntent);
    }

    static NativeAdmissionIntent ReadIntent(StrictObject pending)
    {
        pending.Exactly("requestId", "operation", "payload", "cancelRequested");
        var requestId = pending.Text("requestId");
        var operation = pending.Text("operation");
        Strict.Require(NativeAdmissionJournal.Uuid(requestId));
        try
        {
            var payload = NativeAdmissionJournal.Normalize(operation, pending.Object("payload").Node);
            return new NativeAdmissionIntent(requestId, operation, payload, pending.Boolean("cancelRequested"));
        }
        catch (ArgumentException error)
        {
            // Normalize throws ArgumentException for a bad payload; the rethrow turns it into a
            // rejection and keeps its message.
            throw new RejectedPayloadException(error.Message);
        }
    }
}
