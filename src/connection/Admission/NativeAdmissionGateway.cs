using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>
/// The one way into matchmaking, a tutorial game or a private table. An intent is journaled before it is sent and stays journaled
/// until its result is over or adopted, so no crash or lost reply pays a fee twice or loses a seat.
/// An operation yields none when the gateway was invalidated meanwhile.
/// </summary>
public sealed class NativeAdmissionGateway(NativeAdmissionRecovery journal, AdmissionSend send)
{
    /// <summary>Where the bootstrap document is read.</summary>

    readonly NativeAdmissionRecovery journal = journal ?? throw new ArgumentNullException(nameof(journal));
    readonly AdmissionSend send = send ?? throw new ArgumentNullException(nameof(send));
    AdmissionBinding? binding;

    public bool Bound => binding is not null;

    public bool Busy => binding is { Busy: true };

    /// <summary>While the app is paused nothing is sent or cancelled.</summary>
    public bool Paused { get; set; }

    public NativeAdmissionIntent? Pending => journal.Pending;

    [MemberNotNullWhen(true, nameof(binding))]
    bool Free => binding is { Busy: false } && !Paused;

    /// <summary>The admission operation that a request is, or none.</summary>
    public static string? Operation(string? path, string? method, JsonObject? body) => AdmissionOperation.Classify(path, method, body);

    /// <summary>Whether the request is an admission operation with some body.</summary>
    public static bool MayBeOperation(string? path, string? method) => AdmissionOperation.MayClassify(path, method);

    /// <summary>Nothing is, or remains, pending for the request.</summary>
    public static LabResponse Ok() => new() { Status = 200, Data = new JsonObject { ["admissionResolved"] = true } };

    public static LabResponse Fail(string? error, long status = 0) => LabResponse.Failure(error, status);

    /// <summary>Takes up an owner's journal. For the present owner that is repeated only after its storage has failed.</summary>
    public async Resumable<LabResponse?> Bind(string? nextInstance, string? nextUser)
    {
        if (binding is { } present && (present.Instance, present.User) == (nextInstance, nextUser))
        {
            if (journal.Ready)
            {
                return Ok();
            }

            // The operation that met the failure still owes its caller an answer.
            await Wait.Until(() => !present.Busy);
            if (binding != present)
            {
                return null;
            }
        }

        Invalidate();
        if (await journal.Restore(nextInstance, nextUser) is not { } restored)
        {
            return null;
        }

        binding = restored.Ok ? new AdmissionBinding(journal, send, nextInstance, nextUser) : null;
        return restored.Ok ? Ok() : Fail(restored.Error);
    }

    /// <summary>Forgets the owner and every running operation. The journal stays in the vault for the next bind.</summary>
    public void Invalidate()
    {
        binding = null;
        journal.InvalidateOwner();
    }

    /// <summary>Journals an admission and sends it; the same request, while it is pending, is sent under the same id.</summary>
    public async Resumable<LabResponse?> Execute(string operation, JsonObject? payload)
    {
        await Reopen();
        return Free ? await UnlessInvalidated(Admit(binding, operation, payload ?? [])) : Refused();
    }

    /// <summary>Looks at the reply to any other request, and finishes the pending admission if that shows it to be over.</summary>
    public Resumable ObserveResource(string path, string method, LabResponse response) =>
        binding is { Pending: not null, Result: { } result } && result.IsFinishedBy(path, method, response)
            ? Acknowledge(binding)
            : Resumable.Done;

    static async Resumable Acknowledge(AdmissionBinding held) => await UnlessInvalidated(held.AcknowledgeResource());

    /// <summary>Settles what was left pending: yields the ticket, game or table if it still holds, else <see cref="Ok"/>.</summary>
    public async Resumable<LabResponse?> Resume()
    {
        await Reopen();
        return Pending switch
        {
            null => Ok(),
            { CancelRequested: true } => await Cancel(),
            var intent => Free ? await UnlessInvalidated(Resend(binding, intent)) : Refused(),
        };
    }

    /// <summary>Only stores the wish to cancel, which the next <see cref="Resume"/> or <see cref="Cancel"/> carries out.</summary>
    public async Resumable<LabResponse?> RecordCancellation()
    {
        await Reopen();
        return binding is null ? Fail(AdmissionErrors.OwnerRequired) : await UnlessInvalidated(binding.RecordCancellation());
    }

    /// <summary>Yields <see cref="Ok"/> once the admission is undone, or the ticket or table that could not be given back.</summary>
    public async Resumable<LabResponse?> Cancel()
    {
        await Reopen();
        if (!Free)
        {
            return Refused();
        }

        var owner = binding;
        return Pending is { } intent ? await UnlessInvalidated(owner.Hold(() => owner.CancelCore(intent))) : Ok();
    }

    /// <summary>Finishes the pending admission when the bootstrap document shows the player at its game or table.</summary>
    public async Resumable<LabResponse?> AdoptBootstrap(JsonObject? bootstrap)
    {
        if (Busy || Pending is not { } intent)
        {
            return Ok();
        }

        return binding is { } owner
            ? await UnlessInvalidated(owner.Hold((intent, bootstrap), static (owner, held) => owner.Adopt(held.intent, held.bootstrap)))
            : Refused();
    }

    /// <summary>
    /// The reader of a bootstrap reply: it makes the members that <see cref="AdoptBootstrap"/> reads where the reply arrives, so that
    /// settling against the document makes nothing in the frame. The document stays as it came.
    /// </summary>
    public static object? ReadBootstrap(JsonObject data)
    {
        LabJson.Unfold(data.FindObject("activeGame"));
        LabJson.Unfold(data.FindObject("activePrivateTable"));
        return null;
    }

    /// <summary>
    /// The reader of a ticket's reply: it makes the ticket where the reply arrives, and the game that a matched one names, which
    /// settling keeps, so that settling against the reply makes nothing in the frame. The document stays as it came.
    /// </summary>
    public static object? ReadTicket(JsonObject data)
    {
        var ticket = data.FindObject(AdmissionResult.Ticket);
        LabJson.Unfold(ticket);
        return AdmissionSettling.IsMatched(ticket) && ticket.FindText("gameId") is { } game ? new MatchedTicket(game) : null;
    }

    /// <summary>The reader that a reply which settling looks at is read with, where its request gives none of its own.</summary>
    public static Func<JsonObject, object?>? ReaderOf(string path, string method) => method switch
    {
        "GET" when path == ApiPaths.Bootstrap => ReadBootstrap,
        "GET" when AdmissionResult.IsTicketPath(path) => ReadTicket,
        _ => null,
    };

    // A failed write closes the journal until it is read again. Waiting for the next bind would leave a search that can
    // neither be cancelled nor sent again, so the next operation that needs the journal reads it again itself.
    async Resumable Reopen()
    {
        if (binding is { Busy: false } present && !journal.Ready && !journal.Busy)
        {
            await Bind(present.Instance, present.User);
        }
    }

    static LabResponse Refused() => Fail(AdmissionErrors.RecoveryRequired);

    static async Resumable<LabResponse?> UnlessInvalidated(Resumable<LabResponse> operation)
    {
        try
        {
            return await operation;
        }
        catch (BindingEndedException)
        {
            return null;
        }
    }

    Resumable<LabResponse> Admit(AdmissionBinding owner, string operation, JsonObject payload) =>
        owner.Hold(() => owner.Admit(operation, payload, () => Paused));

    async Resumable<LabResponse> Resend(AdmissionBinding owner, NativeAdmissionIntent intent)
    {
        var authority = await owner.Hold(() => owner.ReadAuthority(intent));
        if (!authority.Ok || Pending is null)
        {
            return authority;
        }

        var resent = Paused ? Refused() : await Admit(owner, intent.Operation, intent.Payload);
        if (Pending is null)
        {
            return Ok();
        }

        return resent.Ok && owner.Result is { } result ? await owner.SettleResent(intent, result, resent) : resent;
    }
}
