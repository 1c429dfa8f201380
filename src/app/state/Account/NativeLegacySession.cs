using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.App.State;

/// <summary>What the device says about the sign-in of an older app of this game.</summary>
public sealed partial class NativeLegacySession
{
    public const string Found = "found";
    public const string Missing = "missing";
    public const string NotApplicable = "not-applicable";
    public const string Unavailable = "unavailable";

    const int LongestAnswer = 512;

    NativeLegacySession(string status, string? cookie = null)
    {
        Status = status;
        Cookie = cookie;
    }

    public string Status { get; }

    /// <summary>Only when one was found.</summary>
    public string? Cookie { get; }

    /// <summary>Whether there is certainly nothing to import, so that a new account would not hide an old one.</summary>
    public bool MayRegister => Status is Missing or NotApplicable;

    public static NativeLegacySession Read(string? raw) =>
        Strict.Read(raw?.Length <= LongestAnswer ? LabJson.TryParse(raw) : null, ReadAnswer) ?? new NativeLegacySession(Unavailable);

    /// <summary>The record to store, if the server's reply confirms the handed-over cookie for this server instance.</summary>
    public NativeSessionRecord? Validated(JsonObject? response, string? instance, DateTimeOffset now) => Strict.Read(response, reply =>
    {
        reply.Expect("instanceId", instance);
        reply.Matching("userId", UserId());
        var record = new NativeSessionRecord(LabTransportPolicy.Origin, instance, Cookie, reply.AnyText("expiresAt"));
        Strict.Require(Status == Found && NativeSessionVault.IsValid(record, instance, now));
        return record;
    });

    static NativeLegacySession ReadAnswer(StrictObject answer) => answer.OneOf("status", Found, Missing, NotApplicable) == Found
        ? new NativeLegacySession(Found, answer.Exactly("status", "cookie").Matching("cookie", SessionCookie()))
        : new NativeLegacySession(answer.Exactly("status").Text("status"));

    [GeneratedRegex(@"\Azelk_session=[2-9A-HJ-NP-Z]{52}\z")]
    private static partial Regex SessionCookie();

    [GeneratedRegex(@"\A[A-Za-z0-9:_-]{1,128}\z")]
    private static partial Regex UserId();
}
