/*
 * Reads another player's row together with a relationship that the caller supplies.
 * NativeFriendsCatalog derives that word from the list the row stands in, and NativeFriendSearch
 * takes it from the row itself. Read checks it before any field is read.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using static Zelk.Features.Community.NativeSocialJson;

namespace Zelk.Features.Community;

/// <summary>Another player, as a row of the friends sheet shows them.</summary>
public sealed record NativeFriendPlayer(
    string Id,
    string DisplayName,
    int AvatarIndex,
    string? PublicCode,
    string? CustomHandle,
    DateTimeOffset? VipExpiresAtUtc,
    long Coins,
    long Experience,
    string Relationship)
{
    public static NativeFriendPlayer? TryRead(JsonObject? value, string relationship) => Strict.Read(value, row => Read(row, relationship));

    /// <summary>
    /// A null expiry compares as false, so a player without one isn't active. At the exact moment
    /// of expiry the result is already false.
    /// </summary>
    public bool VipActiveAt(DateTimeOffset utcNow) => VipExpiresAtUtc > utcNow;

    internal static NativeFriendPlayer Read(StrictObject row, string relationship)
    {
        Strict.Require(NativeSocialJson.Relationship(relationship));
        return new(
            Id: Required(row, "id", maxLength: 128),
            DisplayName: Required(row, "displayName", maxLength: 64),
            AvatarIndex: row.Integer("avatarIndex", 0, 17),
            PublicCode: Optional(row, "publicCode", CodeLength),
            CustomHandle: Optional(row, "customHandle", CodeLength),
            VipExpiresAtUtc: row.Optional("vipExpiresAt")?.Time(),
            Coins: row.Long("coins"),
            Experience: row.Long("experience"),
            relationship);
    }
}
