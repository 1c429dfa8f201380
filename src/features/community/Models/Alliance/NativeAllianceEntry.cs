/*
 * Turns one JSON row into a checked alliance record. TryRead is the way in for a raw object and
 * hands Read to Strict, while code in the assembly that already holds a StrictObject can call Read
 * itself. Read takes each field with its own limits and then makes the checks that need the
 * finished entry. ValidTag applies the same pattern to a tag that doesn't come from a row.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One alliance, as it is listed anywhere: in the suggestions, the directory, a board or as the viewer's own.</summary>
public sealed partial record NativeAllianceEntry(
    string Id,
    string Name,
    string Tag,
    string Description,
    int BadgeId,
    string JoinType,
    string LeaderId,
    int MemberCount,
    int MaxMembers,
    long CoinPower,
    long WeeklyCup,
    int WeeklyWins,
    int CoinRank,
    int WeeklyRank,
    string? RequestStatus)
{
    public const int MaxNameLength = 80;
    public const int MaxDescriptionLength = 500;
    public const int BadgeCount = 15;
    public const int MemberLimit = 30;
    public const string Pending = "pending";

    /// <summary>
    /// At 30 of 30 this is true, at 29 of 30 false.
    /// </summary>
    public bool IsFull => MemberCount >= MaxMembers;

    /// <summary>
    /// False when there is no request, because the status is then null.
    /// </summary>
    public bool IsRequested => RequestStatus == Pending;

    public static bool ValidTag([NotNullWhen(true)] string? tag) => tag is not null && TagPattern().IsMatch(tag);

    public static bool TryRead(JsonObject? data, [NotNullWhen(true)] out NativeAllianceEntry? entry) => Strict.TryRead(data, Read, out entry);

    internal static NativeAllianceEntry Read(StrictObject row)
    {
        var entry = new NativeAllianceEntry(
            Id: row.Text("id"),
            Name: row.Text("name", MaxNameLength),
            Tag: row.Matching("tag", TagPattern()),
            Description: NativeAllianceCatalog.Text(row.Node, "description"),
            BadgeId: row.PlainInteger("badgeId", 1, BadgeCount),
            JoinType: row.OneOf("joinType", AllianceJoinTypes.Open, AllianceJoinTypes.Approval),
            LeaderId: row.Text("leaderId"),
            MemberCount: row.PlainInteger("memberCount", 0, MemberLimit),
            MaxMembers: row.PlainInteger("maxMembers", 1, MemberLimit),
            CoinPower: row.PlainLong("coinPower"),
            WeeklyCup: row.PlainLong("weeklyCup"),
            WeeklyWins: row.PlainInteger("weeklyWins"),
            CoinRank: row.PlainInteger("coinRank", 1),
            WeeklyRank: row.PlainInteger("weeklyRank", 1),
            RequestStatus: row.Optional("requestStatus")?.OneOf(Pending));
        // The description is read without a length limit, so its limit is applied here.
        Strict.Require(entry.Description.Length <= MaxDescriptionLength);
        // Each count passes its own range alone: 25 members with a maximum of 20 fails only here.
        Strict.Require(entry.MemberCount <= entry.MaxMembers);
        return entry;
    }

    /// <summary>
    /// ASCII capitals and digits, two to six of them: "AB1" matches, "ab1" and "A" don't. Ending
    /// with \z instead of $ also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"\A[A-Z0-9]{2,6}\z")]
    private static partial Regex TagPattern();
}
