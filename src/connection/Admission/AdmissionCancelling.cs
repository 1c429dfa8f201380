using System.Text.Json.Nodes;
using Zelk.Platform;
using static Zelk.Connection.NativeAdmissionGateway;

namespace Zelk.Connection;

/// <summary>Cancelling an admission: the authority strikes off its id or, when it came too late for that, the result is undone.</summary>
static class AdmissionCancelling
{
    public static async Resumable<LabResponse> RecordCancellation(this AdmissionBinding binding)
    {
        // A request that is being journaled just now is the one that the player means.
        await binding.WaitWhile(() => binding is { Pending: null, Busy: true });
        if (binding.Pending is not { } intent)
        {
            return Ok();
        }

        var marked = await binding.MarkCancelled(intent);
        return marked.Outcome == AdmissionOutcome.CancelPending ? Ok() : Fail(marked.Error);
    }

    public static async Resumable<LabResponse> CancelCore(this AdmissionBinding binding, NativeAdmissionIntent intent)
    {
        if (await binding.MarkCancelled(intent) is not { Outcome: AdmissionOutcome.CancelPending })
        {
            return Fail(LabErrors.RequestFailed);
        }

        await binding.Send(ApiPaths.Admission, "POST", intent.CancelBody());
        if (!(await binding.ReadAuthority(intent)).Ok)
        {
            return Fail(LabErrors.RequestFailed);
        }

        return binding.Pending is null ? Ok() : binding.Result switch
        {
            { Kind: AdmissionResult.Ticket } ticket => await binding.WithdrawTicket(intent, ticket),
            { Kind: AdmissionResult.Game } game => await binding.LeaveGame(intent, game),
            { Kind: AdmissionResult.Table } table => await binding.FetchTable(intent, table),
            _ => Fail(AdmissionErrors.RecoveryRequired),
        };
    }

    static async Resumable<LabResponse> WithdrawTicket(this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult ticket)
    {
        var reply = await binding.Send(ticket.Path, "DELETE");
        if (reply.Status != 409)
        {
            return await binding.AckWhenUndone(intent, reply, confirmation: "cancelled");
        }

        // The match has formed: the caller gets the ticket, to go on into its game.
        var current = await binding.Post(intent);
        return ticket.IsNamedBy(current) ? current : Fail(AdmissionErrors.RecoveryRequired);
    }

    static async Resumable<LabResponse> LeaveGame(this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult game)
    {
        var reply = await binding.Send($"{game.Path}/connection", "POST", new JsonObject { ["connected"] = false, ["permanent"] = true });
        return await binding.AckWhenUndone(intent, reply, confirmation: "permanent");
    }

    // Leaving a table affects the others at it, so that is left to the lobby, which gets the table as it stands.
    static async Resumable<LabResponse> FetchTable(this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult table)
    {
        var current = await binding.Post(intent);
        if (current.Status == 404)
        {
            return await binding.Ack(intent);
        }

        return table.IsNamedBy(current) ? current : Fail(AdmissionErrors.RecoveryRequired);
    }

    static async Resumable<LabResponse> AckWhenUndone(
        this AdmissionBinding binding, NativeAdmissionIntent intent, LabResponse reply, string confirmation) =>
        reply.Status == 404 || (reply.Ok && reply.Data.IsTrue(confirmation))
            ? await binding.Ack(intent)
            : Fail(AdmissionErrors.RecoveryRequired);
}
