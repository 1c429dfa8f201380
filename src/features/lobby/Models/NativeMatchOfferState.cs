/*
 * Holds at most one request, together with the user, server and page it belongs to. Begin stores a
 * copy, and Take hands it out only for the same three values and empties the state; Clear drops it
 * unsent.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;

namespace Zelk.Features.Lobby;

/// <summary>The admission request that waits while the video offer is open. It comes out once, for the user, server and page it went in for.</summary>
public sealed class NativeMatchOfferState
{
    const string GrantMember = "adGrantId";

    (string? User, string? Instance, NativeAppRoute Route) fence;
    JsonObject? body;

    public bool Active => body is not null;

    /// <summary>
    /// Refuses while another request waits, rather than replacing it.
    /// </summary>
    public bool Begin(string? owner, string? server, NativeAppRoute page, JsonObject? request)
    {
        var offersMatches = page is NativeAppRoute.Rooms or NativeAppRoute.Competitive;
        if (Active || string.IsNullOrEmpty(owner) || string.IsNullOrEmpty(server) || request is null || !offersMatches)
        {
            return false;
        }

        (fence, body) = ((owner, server, page), request.Copy());
        return true;
    }

    public bool Current(string? owner, string? server, NativeAppRoute page) => Active && fence == (owner, server, page);

    /// <summary>
    /// A mismatch or a malformed grant returns null and leaves the request waiting; a null grant is
    /// allowed.
    /// </summary>
    public JsonObject? Take(string? owner, string? server, NativeAppRoute page, string? grant)
    {
        if (body is not { } request || !Current(owner, server, page) || (grant is not null && !Uuid.IsHyphenated(grant)))
        {
            return null;
        }

        Clear();
        // Drops any grant the stored request came with, so only the one passed here goes out.
        request.Remove(GrantMember);
        if (grant is not null)
        {
            request[GrantMember] = grant;
        }

        return request;
    }

    public void Clear() => (fence, body) = (default, null);
}
