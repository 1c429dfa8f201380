using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>A video attempt as the server lists it.</summary>
public sealed record VideoRow(string? Purpose, string Id);

/// <summary>How many videos a user has left today, which grants they hold, and which attempt the server holds open for them.</summary>
public sealed record VideoStatus(
    bool CanStart, int Remaining, int DailyRemaining, int SpinRemaining, int QuotaLimit, IReadOnlyList<VideoRow> Grants, VideoRow? Pending)
{
    /// <summary>The limit of a server that keeps one count for all purposes.</summary>
    public const int SharedLimit = 5;

    public const int PurposeLimit = 10;

    /// <summary>What is assumed before the first read.</summary>
    public static VideoStatus Unknown { get; } =
        new(CanStart: false, Remaining: 0, DailyRemaining: 0, SpinRemaining: 0, PurposeLimit, Grants: [], Pending: null);

    /// <summary>One row that is not the user's own rejects the whole status.</summary>
    public static VideoStatus? TryRead(JsonObject? data, string? user) => Strict.Read(data, status => Read(status, user));

    public int RemainingFor(string purpose) => purpose switch
    {
        VideoPurposes.Daily => DailyRemaining,
        VideoPurposes.Spin => SpinRemaining,
        _ => 0,
    };

    static VideoStatus Read(StrictObject status, string? user)
    {
        status.Expect("enabled", true);
        Strict.Require(!status.Has("testOnly") || !status.Boolean("testOnly"));
        Strict.Require(status.Number("limit") == SharedLimit);
        var remaining = ReadRemaining(status, SharedLimit);
        var perPurpose = status.Has("quotas");
        return new VideoStatus(
            CanStart: !status.Has("canStart") || status.Boolean("canStart"),
            remaining,
            DailyRemaining: perPurpose ? ReadQuota(status.Object("quotas").Object(VideoPurposes.Daily)) : remaining,
            SpinRemaining: perPurpose ? ReadQuota(status.Object("quotas").Object(VideoPurposes.Spin)) : remaining,
            QuotaLimit: perPurpose ? PurposeLimit : SharedLimit,
            Grants: status.Objects("grants", row => ReadGrant(row, user)),
            Pending: status.Node["pending"] is JsonObject ? Owned(status.Object("pending"), user) : null);
    }

    static int ReadQuota(StrictObject quota)
    {
        quota.Expect("limit", PurposeLimit);
        return ReadRemaining(quota, PurposeLimit);
    }

    static int ReadRemaining(StrictObject count, int limit)
    {
        var remaining = count.Integer("remaining", 0, limit);
        count.Expect("used", limit - remaining);
        return remaining;
    }

    static VideoRow ReadGrant(StrictObject row, string? user)
    {
        row.Expect("status", "earned");
        var grant = Owned(row, user);
        Strict.Require(NativeVideoAttempt.ValidPurpose(grant.Purpose));
        return grant;
    }

    static VideoRow Owned(StrictObject row, string? user)
    {
        row.Expect("user_id", user);
        row.Expect("provider", NativeVideoAttempt.Provider);
        return new VideoRow(row.Node.FindText("purpose"), row.Guid("id"));
    }
}
