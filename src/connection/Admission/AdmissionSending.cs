using System.Text.Json.Nodes;
using Zelk.Platform;
using static Zelk.Connection.NativeAdmissionGateway;

namespace Zelk.Connection;

/// <summary>Sending an admission: the reply alone is never trusted, the authority's receipt decides.</summary>
static class AdmissionSending
{
    public static async Resumable<LabResponse> Admit(this AdmissionBinding binding, string operation, JsonObject payload, Func<bool> paused)
    {
        var prepared = await binding.Prepare(operation, payload);
        return prepared is { Ok: true, Intent: { } intent } ? await binding.SendIntent(intent, paused) : Fail(prepared.Error);
    }

    static async Resumable<LabResponse> SendIntent(this AdmissionBinding binding, NativeAdmissionIntent intent, Func<bool> paused)
    {
        var response = await binding.Post(intent);
        var authority = await binding.ReadAuthority(intent, response);
        if (!authority.Ok)
        {
            return authority;
        }

        if (binding.Pending is null)
        {
            return Fail(AdmissionErrors.Cancelled, status: 409);
        }

        if (binding.Result is not { } result)
        {
            return await binding.AnswerUncommitted(intent, response);
        }

        if (response.Ok || response.Status == 404)
        {
            return await binding.AnswerCommitted(intent, result, response);
        }

        // The server did it and only its reply was lost; the same request id fetches that reply again.
        return paused() ? Fail(LabErrors.ConnectionUnavailable) : await binding.AnswerCommitted(intent, result, await binding.Post(intent));
    }

    static async Resumable<LabResponse> AnswerCommitted(
        this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult result, LabResponse response)
    {
        if (response.Status == 404)
        {
            return await binding.Ack(intent);
        }

        return result.IsNamedBy(response) ? response : Fail(response.Error);
    }

    static async Resumable<LabResponse> AnswerUncommitted(this AdmissionBinding binding, NativeAdmissionIntent intent, LabResponse response)
    {
        if (response.Ok || response.Uncertain)
        {
            return Fail(response.Error);
        }

        // A refused id is struck off with the authority, so that an earlier copy still on its way cannot be applied later.
        var cancelled = await binding.CancelCore(intent);
        return cancelled.Ok ? response : Fail(AdmissionErrors.RecoveryRequired);
    }
}
