using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The transport, the session store and the admission gateway, wired as the app wires them, with no app above them.</summary>
public sealed class BareClient(LocalLabTransport transport) : Component
{
    public NativeSessionQueue Sessions { get; } = NativeSessionPlatform.Create();

    public NativeAdmissionGateway Gateway { get; } = transport.Admission = new NativeAdmissionGateway(
        new NativeAdmissionRecovery(NativeAdmissionPlatform.Read, NativeAdmissionPlatform.Write), transport.AdmissionNetwork);

    /// <summary>Signs in to a new account, stores its session and gives the user id.</summary>
    public async Resumable<string> Register(string locale)
    {
        Expect(await transport.Connect());
        var account = Expect(await transport.Request("/api/auth/register", "POST", new JsonObject { ["locale"] = locale }));
        var expiry = account.FindText("expiresAt");
        await Sessions.Write(new NativeSessionRecord(LabTransportPolicy.Origin, transport.InstanceId, transport.SessionHeader, expiry));
        var userId = new StrictObject(account).Text("userId");
        Expect(await Gateway.Bind(transport.InstanceId, userId));
        return userId;
    }

    /// <summary>Takes up the stored session and the user's journal again, as after a restart; yields the gateway's answer.</summary>
    public async Resumable<LabResponse?> Restore(string userId)
    {
        Expect(await transport.Connect());
        var session = await Sessions.Read(transport.InstanceId);
        return transport.AdoptSession(session?.Cookie)
            ? await Gateway.Bind(transport.InstanceId, userId)
            : throw new InvalidOperationException($"The stored session is {Sessions.Status}.");
    }

    static JsonObject Expect(LabResponse? reply) =>
        reply is { Ok: true } ? reply.Data : throw new InvalidOperationException($"Signing in failed: {reply?.Status} {reply?.Error}");
}
