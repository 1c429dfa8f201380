/*
 * Reads one member row and checks it against the viewer it was fetched for. TryRead needs a viewer
 * id and then runs Read through Strict. Read builds the record field by field and ends by
 * comparing the row's viewer flag with its id.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One member of the viewer's alliance.</summary>
public sealed record NativeAllianceMember(
    string Id,
    string DisplayName,
    int AvatarIndex,
    long Coins,
    int Level,
    string Role,
    long WeeklyCup,
    int WeeklyWins,
    bool IsViewer,
    string JoinedAt)
{
    /// <summary>
    /// Also bounds the avatar in NativeAllianceRequest, so a change here affects both readers.
    /// </summary>
    public const int MaxAvatar = 17;

    public static bool TryRead(JsonObject? data, string? viewerId, [NotNullWhen(true)] out NativeAllianceMember? member)
    {
        // Assigned first because an empty viewer id ends the next expression before Strict can set
        // it.
        member = null;
        return !string.IsNullOrEmpty(viewerId) && Strict.TryRead(data, row => Read(row, viewerId), out member);
    }

    internal static NativeAllianceMember Read(StrictObject row, string viewerId)
    {
        // Nothing checks joinedAt as a date here; it stays the text that was read.
        var member = new NativeAllianceMember(
            Id: row.Text("id"),
            DisplayName: row.Text("displayName", NativeAllianceEntry.MaxNameLength),
            AvatarIndex: row.PlainInteger("avatarIndex", 0, MaxAvatar),
            Coins: row.PlainLong("coins"),
            Level: row.PlainInteger("level", 1),
            Role: row.OneOf("role", AllianceRoles.Leader, AllianceRoles.Officer, AllianceRoles.Member),
            WeeklyCup: row.PlainLong("weeklyCup"),
            WeeklyWins: row.PlainInteger("weeklyWins"),
            IsViewer: row.Boolean("isViewer"),
            JoinedAt: NativeAllianceCatalog.Text(row.Node, "joinedAt"));

        // The flag and the id say the same thing; a payload where they disagree is not trusted with either.
        Strict.Require(member.IsViewer == (member.Id == viewerId));
        return member;
    }
}
