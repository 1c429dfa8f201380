using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>Reads the reply to a friend action. Only a reply that shows the change counts as its confirmation.</summary>
public static class NativeFriendActionResult
{
    /// <summary>The friends as they are after the action, or none when the reply does not prove it.</summary>
    public static NativeFriendsCatalog? TryRead(JsonObject? response, string? authenticatedViewerId, NativeFriendActionRequest request) =>
        NativeFriendsCatalog.TryRead(response.FindObject("friends"), authenticatedViewerId) is { } after
        && Confirms(response, request, after)
            ? after
            : null;

    static bool Confirms(JsonObject? response, NativeFriendActionRequest request, NativeFriendsCatalog after)
    {
        var relationship = after.Find(request.TargetId)?.Relationship;
        return request.Action switch
        {
            FriendActions.Send => response.Find("player").FindText("id") == request.TargetId
                && (response.FindText("status"), relationship)
                    is ("pending", Relationships.Outgoing) or ("accepted", Relationships.Accepted),
            FriendActions.Accept => response.IsTrue("accepted") && relationship == Relationships.Accepted,

            // "removed" is false when the other player got there first, which leaves the same result.
            _ => response.FindBoolean("removed") is not null && relationship is null,
        };
    }
}
