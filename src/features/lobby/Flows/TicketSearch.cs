/*
 * Defines what the flow needs from a search, and implements the one that works through a ticket.
 * Create posts for a ticket, then Tick either reads it at intervals or deletes it when the player
 * cancels. The flags for creating, deleting and reading keep these requests from overlapping. When
 * a deletion is not confirmed, the ticket is read again and its status decides. A reply to an
 * attempt that is no longer current is dropped with its flags still raised, since a new attempt
 * gets its own objects.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>How an attempt gets its game: by a ticket in a public room, or as a new player's first game.</summary>
interface IMatchSearch
{
    Resumable Create();

    /// <summary>
    /// Gets the device time in milliseconds, and is not called while the flow is paused.
    /// </summary>
    void Tick(double now);

    /// <summary>Tries again after an uncertain creation.</summary>
    Resumable Recover();
}

/// <summary>A quick match: asks for a ticket and reads it until the server has formed a game, or deletes it.</summary>
sealed class TicketSearch(MatchAttempt attempt) : IMatchSearch
{
    /// <summary>
    /// The wait after a failed read; MatchEntry uses it too, after a failed verification.
    /// </summary>
    public const double RetryReadMs = 1000;

    /// <summary>
    /// Counted from the reply, so the time between two requests is 650 ms plus the round trip.
    /// </summary>
    const double ReadEveryMs = 650;

    readonly NativeMatchmakingState state = attempt.State;
    bool reading;

    public async Resumable Create()
    {
        var body = new JsonObject { ["room"] = state.Room };
        if (attempt.Grant is not null)
        {
            body["adGrantId"] = attempt.Grant;
        }

        attempt.Creating = true;
        var reply = await attempt.Transport.Request(ApiPaths.Matchmaking, "POST", body);
        if (!attempt.Current || attempt.SignedOutBy(reply))
        {
            return;
        }

        attempt.Creating = false;
        if (reply is null or { Uncertain: true })
        {
            attempt.MarkUnknown(reply?.Error);
        }
        else if (!reply.Ok)
        {
            attempt.Reject(reply.Error);
        }
        else if (AcceptTicket(attempt, reply.Data.FindObject("ticket")))
        {
            attempt.NextRead.DueNow();
        }
        else
        {
            attempt.MarkUnknown(LabErrors.InvalidResponse);
        }
    }

    public void Tick(double now)
    {
        if (state.TicketId is null || attempt.Creating || attempt.Deleting || reading)
        {
            return;
        }

        // A deletion does not wait for NextRead. Once the server is starting a game, the ticket is
        // read instead to learn how that ends.
        if (state is { Status: NativeMatchStatus.Cancelling, ServerStarting: false })
        {
            attempt.Run(DeleteTicket);
        }
        else if (state.Status is NativeMatchStatus.Searching or NativeMatchStatus.Cancelling or NativeMatchStatus.Unknown
            && attempt.NextRead.IsDue(now))
        {
            attempt.Run(ReadTicket);
        }
    }

    public async Resumable Recover()
    {
        // With a pending journal entry the request is repeated at once; otherwise the account must
        // first show that no game has begun.
        if (attempt.Transport.Admission?.Pending is null && !await MayCreateAgain())
        {
            return;
        }

        attempt.Recovering = false;
        if (state.RequestRecovery(attempt.Number))
        {
            await Create();
        }
    }

    /// <summary>
    /// A missing room becomes -1, which cannot be mistaken for the valid room 0.
    /// </summary>
    public static bool AcceptTicket(MatchAttempt attempt, JsonObject? ticket) =>
        attempt.State.AcceptTicket(attempt.Number, ticket.FindText("id"), ticket.FindInteger("room") ?? -1);

    // With nothing in the journal, only a fresh bootstrap can tell whether the lost request has seated the player.
    async Resumable<bool> MayCreateAgain()
    {
        await attempt.RefreshAccount();
        if (!attempt.Current)
        {
            return false;
        }

        attempt.Recovering = false;
        // A stale account cannot rule out a game, so no second ticket is asked for and the player
        // may retry.
        if (!attempt.App.SnapshotFresh)
        {
            attempt.StayOnMatchingPage();
            return false;
        }

        // The player already has a game, so another ticket would be wrong: the attempt ends and
        // the home page opens.
        if (attempt.App.Account?.ActiveGame?.Id is not null)
        {
            state.InvalidateOwner();
            attempt.App.Open(NativeAppRoute.Home);
            return false;
        }

        return true;
    }

    async Resumable ReadTicket()
    {
        reading = true;
        var reply = await attempt.Transport.Request(ApiPaths.Ticket(state.TicketId), "GET");
        if (!attempt.Current || attempt.SignedOutBy(reply))
        {
            return;
        }

        reading = false;
        attempt.NextRead.DueIn(LocalLabTransport.NowMs, ReadEveryMs);
        var ticket = reply is { Ok: true } ? reply.Data.FindObject("ticket") : null;
        // Both answers mean that the ticket is gone, which has to be recorded before the status is
        // judged below.
        if (reply is { Status: 404 } || ticket.FindText("status") == "cancelled")
        {
            state.AbandonStart(attempt.Number);
        }

        // A 404 confirms a cancellation only if one was requested; otherwise AcceptStatus judges
        // it with a null ticket.
        if (reply is { Status: 404 } && state.CancelRequested)
        {
            attempt.ConfirmCancelled();
        }
        else if (!state.AcceptStatus(attempt.Number, ticket))
        {
            attempt.MarkUnknown(reply is { Ok: true } ? LabErrors.InvalidResponse : reply?.Error);
            // Replaces the 650 ms deadline set above with the longer wait.
            attempt.NextRead.DueIn(LocalLabTransport.NowMs, RetryReadMs);
        }
        else if (state.Status == NativeMatchStatus.Idle)
        {
            // The status was accepted and ended the attempt, so the player goes back to the rooms.
            attempt.OpenRooms();
        }
    }

    async Resumable DeleteTicket()
    {
        attempt.Deleting = true;
        var reply = await attempt.Transport.Request(ApiPaths.Ticket(state.TicketId), "DELETE");
        if (!attempt.Current || attempt.SignedOutBy(reply))
        {
            return;
        }

        attempt.Deleting = false;
        if (reply is { Ok: true } && reply.Data.IsTrue("cancelled"))
        {
            attempt.ConfirmCancelled();
            return;
        }

        // The ticket itself tells whether it is gone, still waiting or already matched.
        attempt.MarkUnknown(reply?.Error);
        // Called directly, so the answer does not wait for the next due read.
        await ReadTicket();
    }
}
