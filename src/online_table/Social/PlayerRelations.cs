/*
 * Keeps the viewer's friend lists current by polling, and sends friend and moderation writes for a
 * chosen player. Poll reads through the lane, and OnRead replaces Friends whole. Friend writes end
 * in pollNow whether they succeed or fail, while a moderation reply ends in the error slot and
 * ModerationFinished. The count of reads begun ties the two paths together, showing which replies
 * are recent enough to reflect an accepted request.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The viewer's dealings with the people at the table: befriending them, or reporting and blocking them.</summary>
sealed class PlayerRelations(SocialLink link, Action pollNow)
{
    const double PauseSeconds = 15;

    readonly SocialReadLane lane = new(link, PauseSeconds);

    // Whom the server has taken a request to, with the number of reads begun by then. The seat's add-friend control stays, so a
    // second tap would be refused as a request that exists, until a read begun later lists the request.
    readonly Dictionary<string, int> asked = [];
    int readsBegun;
    Action<LabResponse>? onRead;

    public event Action<string, bool>? ModerationFinished;

    public JsonObject Friends { get; private set; } = [];

    public void Reset()
    {
        lane.Reset();
        Friends = [];
        asked.Clear();
    }

    public void Poll(bool force)
    {
        // With no advertised revision the lane never counts as up to date, so a read is due once
        // the pause or back-off ends. Force skips that wait, but not a read still in flight.
        if (lane.ShouldRead(force, advertised: null))
        {
            readsBegun++;
            lane.Read(ApiPaths.Friends, onRead ??= OnRead);
        }
    }

    public void SendFriend(string? targetId)
    {
        if (IsSomeoneElse(targetId) && link.IsHumanPlayer(targetId) && !IsAsked(targetId))
        {
            WriteFriend("send", targetId);
        }
    }

    public void AcceptFriend(string? targetId)
    {
        if (IsSomeoneElse(targetId))
        {
            WriteFriend("accept", targetId);
        }
    }

    public bool CanModerate([NotNullWhen(true)] string? targetId) =>
        link.Online && IsSomeoneElse(targetId) && !targetId.StartsWith("bot:", StringComparison.Ordinal) && link.IsHumanPlayer(targetId);

    /// <summary>
    /// True means only that the write went out; the outcome comes later through ModerationFinished.
    /// </summary>
    public bool SendModeration(string? action, string? targetId)
    {
        if (action is not ("report" or "block") || !CanModerate(targetId))
        {
            return false;
        }

        var body = new JsonObject { ["action"] = action, ["userId"] = targetId, ["reason"] = "in_game_behavior" };
        link.Write(ApiPaths.Moderation, body, reply => OnModerated(reply, action == "report" ? "reported" : "blocked", targetId));
        return true;
    }

    bool IsSomeoneElse([NotNullWhen(true)] string? userId) => !string.IsNullOrEmpty(userId) && userId != link.UserId;

    bool IsAsked(string userId) =>
        asked.ContainsKey(userId)
        || Friends.FindObjects("friends").Concat(Friends.FindObjects("outgoing")).Any(row => row.FindText("id") == userId);

    void OnRead(LabResponse reply)
    {
        if (reply.Ok)
        {
            Friends = reply.Data;
            foreach (var (userId, readsThen) in asked)
            {
                // A request taken at count 3 survives the reply to read 3, which may predate it,
                // and is dropped by the reply to read 4.
                if (readsThen < readsBegun)
                {
                    asked.Remove(userId);
                }
            }
        }
    }

    void WriteFriend(string action, string targetId)
    {
        if (link.WriteBusy || link.Table is null)
        {
            return;
        }

        link.Write(ApiPaths.Friends, new JsonObject { ["action"] = action, ["targetUserId"] = targetId }, reply =>
        {
            if (!reply.Ok)
            {
                link.SetError(reply.Error);
            }
            else if (action == "send")
            {
                // Must precede pollNow: if that begins a read, a count taken afterwards would
                // include it, and its reply would not release the entry.
                asked[targetId] = readsBegun;
            }

            pollNow();
        });
    }

    void OnModerated(LabResponse reply, string confirmation, string targetId)
    {
        // An OK reply is not enough; the data must also carry the flag matching the action.
        var confirmed = reply.Ok && reply.Data.IsTrue(confirmation);
        var failure = reply.Uncertain ? SocialErrors.ModerationUnconfirmed : reply.Error ?? SocialErrors.ModerationFailed;
        // Success passes an empty string because SetError turns null into a general failure code.
        // The slot is set before the event, so handlers see the final error.
        link.SetError(confirmed ? "" : failure);
        ModerationFinished?.Invoke(targetId, confirmed);
    }
}
