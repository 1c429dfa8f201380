using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>The code with which the player signs in on another device.</summary>
public sealed partial record NativeRecoveryCatalog(string FormattedCode, int ConnectedSessionCount)
{

    const int MaxSessions = 20;

    [GeneratedRegex(@"\A[2-9A-HJ-NP-Z]{16}\z")]
    private static partial Regex RawCode { get; }

    [GeneratedRegex(@"\A[2-9A-HJ-NP-Z]{4}(?:-[2-9A-HJ-NP-Z]{4}){3}\z")]
    private static partial Regex DisplayCode { get; }

    public static bool AllowsRequest(string? path, string? method) => path == ApiPaths.RecoveryCode && method == "GET";

    public static bool TryRead(JsonObject? data, [NotNullWhen(true)] out NativeRecoveryCatalog? catalog) =>
        Strict.TryRead(data, Read, out catalog);

    /// <summary>The code opens the account, so it stays out of anything that might be logged.</summary>
    public override string ToString() => nameof(NativeRecoveryCatalog);

    static NativeRecoveryCatalog Read(StrictObject reply)
    {
        reply.Expect("hasCode", true);
        var formatted = reply.Matching("formattedCode", DisplayCode);
        Strict.Require(formatted.Replace("-", "") == reply.Matching("code", RawCode));
        return new NativeRecoveryCatalog(formatted, reply.Objects("sessions", ReadSession, MaxSessions).Count);
    }

    static Session ReadSession(StrictObject row) => new(
        Id: row.Text("id", maxLength: 128),
        DeviceName: row.Text("deviceName", maxLength: 160),
        Platform: row.Text("platform", maxLength: 32),
        CreatedAt: row.Time("createdAt"),
        ExpiresAt: row.Time("expiresAt"));

    sealed record Session(string Id, string DeviceName, string Platform, DateTimeOffset CreatedAt, DateTimeOffset ExpiresAt);
}
