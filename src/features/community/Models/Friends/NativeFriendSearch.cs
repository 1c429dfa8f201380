/*
 * Wraps a search reply so that an empty result differs from an unreadable one: a null Player means
 * nobody was found, a null search means there is no result.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>The result of one search; without a player when nobody was found.</summary>
public sealed record NativeFriendSearch(NativeFriendPlayer? Player)
{
    public static NativeFriendSearch? ForPlayer(NativeFriendPlayer? player) => player is null ? null : new(player);

    public static NativeFriendSearch? TryRead(JsonObject? payload, string? authenticatedViewerId) =>
        string.IsNullOrWhiteSpace(authenticatedViewerId) ? null : Strict.Read(payload, reply => Read(reply, authenticatedViewerId));

    static NativeFriendSearch Read(StrictObject reply, string viewerId)
    {
        // No list implies the relationship here, so the row must carry its own.
        var player = reply.Nullable("player")?.Object(row => NativeFriendPlayer.Read(row, NativeSocialJson.Required(row, "relationship")));
        // The viewer can't be their own search result. With no player the left side is null, which
        // passes.
        Strict.Require(player?.Id != viewerId);
        return new(player);
    }
}
