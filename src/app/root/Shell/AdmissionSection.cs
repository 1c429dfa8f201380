/*
 * Ties the admission gateway to the transport and to the account flow, which calls
 * AdmissionBootstrap through the delegate set in InitializeAdmission. That method binds the
 * gateway to the instance and user, resumes a pending admission when restoring, and has the
 * gateway adopt the bootstrap. After each await it checks the session generation, because a result
 * from an earlier session must be neither applied nor reported.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>
/// Puts the admission gateway in front of the transport, and settles its journal against every bootstrap before that is applied.
/// </summary>
sealed class AdmissionSection
{
    readonly NativeAppState state;
    readonly LocalLabTransport transport;
    readonly NativeAdmissionGateway gateway;

    AdmissionSection(NativeAppState state, LocalLabTransport transport)
    {
        this.state = state;
        this.transport = transport;
        var journal = new NativeAdmissionRecovery(NativeAdmissionPlatform.Read, NativeAdmissionPlatform.Write);
        gateway = new NativeAdmissionGateway(journal, transport.AdmissionNetwork);
    }

    public static void InitializeAdmission(NativeAppState state, LocalLabTransport transport, NativeAccountFlow account)
    {
        var section = new AdmissionSection(state, transport);
        transport.Admission = section.gateway;
        account.AdmissionBootstrap = section.AdmissionBootstrap;
    }

    /// <summary>The bootstrap to apply, or the failure; none when the session was reset meanwhile.</summary>
    async Resumable<LabResponse?> AdmissionBootstrap(JsonObject bootstrap, bool restore)
    {
        // A bootstrap without a user id is refused, and so is one for another user than the state
        // holds. While the state has no user, the bootstrap's own id is compared with itself and
        // passes.
        if (bootstrap.FindObject("user").FindText("id") is not { } user || (state.UserId ?? user) != user)
        {
            return LabResponse.Failure(AppErrors.InvalidAccount);
        }

        var session = transport.SessionGeneration;
        bool GoesOn([NotNullWhen(true)] LabResponse? reply) => transport.SessionGeneration == session && reply is { Ok: true };
        // Gives null when the session has changed, otherwise the reply as it came, or a failure
        // named by whenSilent when there was no reply.
        LabResponse? Stop(LabResponse? reply, string whenSilent = AdmissionErrors.RecoveryRequired) =>
            transport.SessionGeneration == session ? reply ?? LabResponse.Failure(whenSilent) : null;

        var bound = await gateway.Bind(transport.InstanceId, user);
        if (!GoesOn(bound))
        {
            return Stop(bound);
        }

        if (restore && gateway.Pending is not null)
        {
            var resumed = await gateway.Resume();
            if (!GoesOn(resumed))
            {
                return Stop(resumed);
            }

            // Resuming may have seated the player, so the document in hand is out of date.
            transport.RestoredAdmission = resumed.Data;
            var reread = await transport.AdmissionNetwork(ApiPaths.Bootstrap, "GET", body: null);
            if (!GoesOn(reread) || reread.Data is null)
            {
                return Stop(reread, whenSilent: LabErrors.RequestFailed);
            }

            bootstrap = reread.Data;
        }

        // Adoption gets the same document that is returned, which after a resume is the reread
        // one.
        var adopted = await gateway.AdoptBootstrap(bootstrap);
        return GoesOn(adopted) ? new LabResponse { Status = 200, Data = bootstrap } : Stop(adopted);
    }
}
