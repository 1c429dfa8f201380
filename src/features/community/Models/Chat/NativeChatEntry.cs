/*
 * Reads one chat message and marks whether the given viewer wrote it. Both TryRead and
 * NativeChatCatalog end in Read, which needs the viewer's id because the flag is worked out here,
 * not taken from the row.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One message of the public chat, as one viewer sees it.</summary>
public sealed record NativeChatEntry(
    string Id, string UserId, string DisplayName, int AvatarIndex, string Message, DateTimeOffset CreatedAt, bool IsMine)
{
    public const int MaxIdLength = 128;
    /// <summary>
    /// NativeChatSendAction holds typed text to this limit too, so a change affects sending as well
    /// as reading.
    /// </summary>
    public const int MaxLength = 180;

    public static NativeChatEntry? TryRead(JsonObject? row, string viewerId) => Strict.Read(row, message => Read(message, viewerId));

    internal static NativeChatEntry Read(StrictObject row, string viewerId)
    {
        var userId = row.Text("userId", MaxIdLength);
        // Checked on the raw text: an offset of "+00:00" means the same instant but is refused.
        // The same field is then read again as a time.
        Strict.Require(row.Text("createdAt").EndsWith('Z'), "the time is given in UTC");
        return new(
            Id: row.Text("id", MaxIdLength),
            userId,
            DisplayName: row.Text("displayName", maxLength: 50),
            AvatarIndex: row.Integer("avatarIndex", 0, 17),
            Message: row.Text("message", MaxLength),
            CreatedAt: row.Time("createdAt"),
            IsMine: userId == viewerId);
    }
}
