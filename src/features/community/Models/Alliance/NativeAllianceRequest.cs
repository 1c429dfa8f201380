/*
 * Reads one join request from a strict row. The fields are read first, and both ids must then pass
 * the same rule that NativeAllianceAction has for ids.
 */
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One open request to join the viewer's alliance.</summary>
public sealed record NativeAllianceRequest(string Id, string UserId, string DisplayName, int AvatarIndex, int Level, long Cup)
{
    internal static NativeAllianceRequest Read(StrictObject row)
    {
        var request = new NativeAllianceRequest(
            Id: NativeAllianceCatalog.Text(row.Node, "id"),
            UserId: NativeAllianceCatalog.Text(row.Node, "userId"),
            DisplayName: row.Text("displayName", NativeAllianceEntry.MaxNameLength),
            AvatarIndex: row.PlainInteger("avatarIndex", 0, NativeAllianceMember.MaxAvatar),
            Level: row.PlainInteger("level", 1),
            Cup: row.PlainLong("cup"));
        // Checked together after reading: one malformed id is enough to refuse the request, even
        // when the other is valid.
        Strict.Require(NativeAllianceAction.ValidId(request.Id) && NativeAllianceAction.ValidId(request.UserId));
        return request;
    }
}
