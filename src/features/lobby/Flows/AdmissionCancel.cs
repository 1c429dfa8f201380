using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>Cancels through the admission gateway, so that a ticket made behind the player's back is either cancelled or adopted.</summary>
static class AdmissionCancel
{
    public static async Resumable Run(MatchAttempt attempt, NativeAdmissionGateway gateway)
    {
        var reply = await Ask(attempt, gateway);
        if (!attempt.Current)
        {
            return;
        }

        attempt.Recovering = false;
        attempt.Deleting = false;
        if (reply is { Ok: true } && gateway.Pending is null)
        {
            if (attempt.State.ConfirmFencedCancellation(attempt.Number))
            {
                attempt.OpenRooms();
            }
        }
        else if (reply is not { Ok: true } || reply.Data.FindObject("ticket") is not { } ticket || !Adopt(attempt, ticket))
        {
            attempt.MarkUnknown(reply?.Error);
        }
    }

    static async Resumable<LabResponse?> Ask(MatchAttempt attempt, NativeAdmissionGateway gateway)
    {
        if (await gateway.RecordCancellation() is not { Ok: true })
        {
            return LabResponse.Failure(AdmissionErrors.RecoveryRequired);
        }

        await Wait.Until(() => !gateway.Busy || !attempt.Current);
        return attempt.Current ? await gateway.Cancel() : null;
    }

    // The ticket moved on before it could be cancelled. Each step refuses by itself where it is not needed.
    static bool Adopt(MatchAttempt attempt, JsonObject ticket)
    {
        attempt.State.RequestRecovery(attempt.Number);
        TicketSearch.AcceptTicket(attempt, ticket);
        attempt.NextRead.DueNow();
        return attempt.State.AcceptStatus(attempt.Number, ticket);
    }
}
