/*
 * Holds one friendship action that passed its checks, together with the session and request
 * numbers it was made under. The constructor is private, so TryCreate is the way to make one, and
 * it gives null when the target, the numbers or the relationship don't fit.
 * NativeFriendActionResult later compares the reply with Action and TargetId.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One change to a friendship, which is only ever made for a target that it can apply to.</summary>
public sealed record NativeFriendActionRequest
{
    public const string Method = "POST";

    const string IdPrefix = "android:";

    NativeFriendActionRequest(string action, string targetId, long sessionId, long requestId) =>
        (Action, TargetId, SessionId, RequestId) = (action, targetId, sessionId, requestId);

    /// <summary>One of <see cref="FriendActions"/>.</summary>
    public string Action { get; }

    public string TargetId { get; }

    public long SessionId { get; }

    public long RequestId { get; }

    /// <summary>
    /// Built anew on each call; the session and request numbers stay out of the body.
    /// </summary>
    public string BodyJson => LabJson.Write(new JsonObject { ["action"] = Action, ["targetUserId"] = TargetId });

    public static NativeFriendActionRequest? TryCreate(
        string action, string? targetId, string relationship, long sessionId, long requestId) =>
        targetId is not null && sessionId > 0 && requestId > 0 && IsAccountId(targetId) && Applies(action, relationship)
            ? new(action, targetId, sessionId, requestId)
            : null;

    static bool IsAccountId(string id) => id.StartsWith(IdPrefix, StringComparison.Ordinal) && Uuid.IsLowerCase(id[IdPrefix.Length..]);

    /// <summary>
    /// Pairs that aren't listed are refused, so an unknown action is too. Reject fits a request in
    /// either direction, but Remove needs an accepted friendship.
    /// </summary>
    static bool Applies(string action, string relationship) => (action, relationship)
        is (FriendActions.Send, Relationships.None)
        or (FriendActions.Accept, Relationships.Incoming)
        or (FriendActions.Reject, Relationships.Incoming or Relationships.Outgoing)
        or (FriendActions.Remove, Relationships.Accepted);
}
