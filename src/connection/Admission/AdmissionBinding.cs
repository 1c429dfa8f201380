using System.Text.Json.Nodes;
using Zelk.Platform;
using static Zelk.Connection.NativeAdmissionGateway;

namespace Zelk.Connection;

/// <summary>Sends one request on the gateway's behalf; yields none when the session was reset meanwhile.</summary>
public delegate Resumable<LabResponse?> AdmissionSend(string path, string method, JsonObject? body);

/// <summary>
/// What the gateway knows while it is bound to one owner, and the steps that all its operations are made of.
/// Every wait goes through here, so that an operation is unwound at the first one after the binding has ended.
/// </summary>
sealed class AdmissionBinding(NativeAdmissionRecovery journal, AdmissionSend send, string? instance, string? user)
{
    readonly int generation = journal.Generation;

    public string? Instance => instance;

    public string? User => user;

    public NativeAdmissionIntent? Pending => journal.Pending;

    /// <summary>Whether an operation holds the gateway.</summary>
    public bool Busy { get; private set; }

    /// <summary>The result of the pending admission as the authority last confirmed it. It is never stored.</summary>
    public AdmissionResult? Result { get; private set; }

    /// <summary>The game that the resulting ticket was matched into, once that has been looked up.</summary>
    public string? MatchedGame { get; set; }

    bool Ended => generation != journal.Generation;

    public Resumable<LabResponse> Hold(Func<Resumable<LabResponse>> operation) => Hold(operation, static (_, operation) => operation());

    /// <summary>Holds the gateway for an operation that takes what it works on as an argument, so that no closure is made for it.</summary>
    public async Resumable<LabResponse> Hold<TState>(TState state, Func<AdmissionBinding, TState, Resumable<LabResponse>> operation)
    {
        Busy = true;
        try
        {
            return await operation(this, state);
        }
        finally
        {
            Busy = false;
        }
    }

    public Resumable<LabResponse> Send(string path, string method, JsonObject? body = null) => WhileBound(send(path, method, body));

    /// <summary>Posts the intent under its request id; for an id that it knows, the server answers with the present result.</summary>
    public Resumable<LabResponse> Post(NativeAdmissionIntent intent) => Send(intent.Path, "POST", intent.RequestBody());

    public Resumable<NativeAdmissionReply> Prepare(string operation, JsonObject payload) => WhileBound(journal.Prepare(operation, payload));

    public Resumable<NativeAdmissionReply> MarkCancelled(NativeAdmissionIntent intent) =>
        WhileBound(journal.RequestCancel(intent.RequestId));

    public async Resumable WaitWhile(Func<bool> condition)
    {
        await Wait.Until(() => Ended || !condition());
        if (Ended)
        {
            throw new BindingEndedException();
        }
    }

    /// <summary>Asks the server what it did with the intent's request id, and brings the journal and the result up to date.</summary>
    /// <param name="intent">The pending intent.</param>
    /// <param name="posted">
    /// The reply to the request that the question follows. When both are refused with 401 it is the answer, because the caller
    /// has to learn that the session is over.
    /// </param>
    public async Resumable<LabResponse> ReadAuthority(NativeAdmissionIntent intent, LabResponse? posted = null)
    {
        var reply = await Send(ApiPaths.AdmissionOf(intent.RequestId), "GET");
        if (!reply.Ok || !reply.Data.TryGetPropertyValue("receipt", out var receipt))
        {
            return reply.Status == 401 && posted is { Status: 401 } ? posted : Fail(LabErrors.RequestFailed);
        }

        if (receipt is not (null or JsonObject))
        {
            return Fail(LabErrors.InvalidResponse);
        }

        var judged = await WhileBound(journal.Observe(intent.RequestId, receipt?.AsObject()));
        if (!judged.Ok || judged.Outcome is AdmissionOutcome.Invalid or AdmissionOutcome.Stale)
        {
            return Fail(judged.Error);
        }

        Know(judged.Outcome == AdmissionOutcome.Committed ? Strict.Read(receipt.Find("result"), ReadResult) : null);
        if (reply.Data["resolution"] is not { } resolution)
        {
            return Ok();
        }

        return EndsTable(resolution, intent) ? await Ack(intent) : Fail(LabErrors.InvalidResponse);
    }

    /// <summary>Takes the finished admission out of the journal.</summary>
    public async Resumable<LabResponse> Ack(NativeAdmissionIntent intent)
    {
        var reply = await WhileBound(journal.Acknowledge(intent.RequestId, Result?.Kind, Result?.Id));
        if (reply.Outcome != AdmissionOutcome.Acknowledged)
        {
            return Fail(LabErrors.RequestFailed);
        }

        Know(null);
        return reply.Answer ?? Ok();
    }

    /// <summary>Acknowledges whatever is pending, unless another operation holds the gateway; good when nothing remains.</summary>
    public async Resumable<LabResponse> AcknowledgeResource()
    {
        if (!Busy && Pending is { } intent)
        {
            await Hold(() => Ack(intent));
        }

        return Pending is null ? Ok() : Fail(LabErrors.RequestFailed);
    }

    static AdmissionResult ReadResult(StrictObject result) => new(result.Text("kind"), result.Text("id"));

    bool EndsTable(JsonNode resolution, NativeAdmissionIntent intent) =>
        Result is { Kind: AdmissionResult.Table } table && Strict.Accepts(resolution, members =>
        {
            members.Exactly("requestId", "kind", "id", "reason");
            members.Expect("requestId", intent.RequestId);
            Strict.Require(ReadResult(members) == table);
            members.OneOf("reason", "player-forfeited", "game-completed");
        });

    void Know(AdmissionResult? result)
    {
        Result = result;
        MatchedGame = null;
    }

    async Resumable<T> WhileBound<T>(Resumable<T?> step)
        where T : class => await step is { } value && !Ended ? value : throw new BindingEndedException();
}

/// <summary>Unwinds an operation of the gateway whose owner has gone.</summary>
sealed class BindingEndedException() : Exception("The admission owner has changed.");
