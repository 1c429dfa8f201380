/*
 * Reads the public chat's reply into a list of messages tied to one viewer. TryRead refuses a
 * blank viewer id, then Read passes that id to each row so that the row can tell whose message it
 * is.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One read of the public chat: its latest messages, oldest first.</summary>
public sealed record NativeChatCatalog(string ViewerId, IReadOnlyList<NativeChatEntry> Messages)
{

    const int MaxMessages = 200;

    public static NativeChatCatalog? TryRead(JsonObject? payload, string? viewerId) =>
        string.IsNullOrWhiteSpace(viewerId) ? null : Strict.Read(payload, reply => Read(reply, viewerId));

    /// <summary>
    /// Both comparisons are exact, so "get" or a path with a query string is refused.
    /// </summary>
    public static bool AllowsRequest(string path, string method) => path == ApiPaths.PublicChat && method == "GET";

    static NativeChatCatalog Read(StrictObject reply, string viewerId) => new(
        viewerId,
        reply.Objects("messages", row => NativeChatEntry.Read(row, viewerId), MaxMessages).UniqueBy(message => message.Id));
}
