using System.Text.Json.Nodes;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>The result of one job on the journal.</summary>
/// <param name="Outcome">One of <see cref="AdmissionOutcome"/>; none after a failure.</param>
/// <param name="Error">An upper-case code; none after a success.</param>
/// <param name="Intent">The pending intent after the job, whether or not it failed.</param>
public sealed record NativeAdmissionReply(string? Outcome = null, string? Error = null, NativeAdmissionIntent? Intent = null)
{
    public bool Ok => Error is null;
}

/// <summary>
/// Runs the present owner's journal off the main thread, one job at a time.
/// An operation yields none when the owner has changed by the time its job is done.
/// </summary>
public sealed class NativeAdmissionRecovery(Func<string, string?> read, Action<string, string> write)
{
    readonly Func<string, string?> read = read ?? throw new ArgumentNullException(nameof(read));
    readonly Action<string, string> write = write ?? throw new ArgumentNullException(nameof(write));
    readonly SerialChain chain = new(Engine.Current.Pool);
    NativeAdmissionJournal? journal;
    int busy;

    public int Generation { get; private set; }

    public bool Busy => busy > 0;

    /// <summary>The main thread's view of the pending intent: as the last job handed back left it.</summary>
    public NativeAdmissionIntent? Pending { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Whether there is a journal and its storage has not failed.</summary>
    public bool Ready => journal?.Status == VaultStatus.Ready;

    /// <summary>Begins a new owner and loads its journal.</summary>
    public async Resumable<NativeAdmissionReply?> Restore(string? instance, string? user)
    {
        InvalidateOwner();
        try
        {
            journal = new NativeAdmissionJournal(instance, user, read, write);
        }
        catch (ArgumentException)
        {
            return Immediate(AdmissionErrors.InvalidOwner);
        }

        return await Schedule(owner =>
        {
            owner.Restore();
            owner.RequireReady();
            return AdmissionOutcome.Ready;
        });
    }

    public Resumable<NativeAdmissionReply?> Prepare(string operation, JsonObject? payload)
    {
        var copy = payload?.Copy();
        return Schedule(owner =>
        {
            owner.Prepare(operation, copy);
            return AdmissionOutcome.Prepared;
        });
    }

    public Resumable<NativeAdmissionReply?> RequestCancel(string requestId) =>
        Schedule(owner => owner.RequestCancel(requestId) ? AdmissionOutcome.CancelPending : AdmissionOutcome.Stale);

    public Resumable<NativeAdmissionReply?> Observe(string requestId, JsonObject? receipt)
    {
        var copy = receipt?.Copy();
        return Schedule(owner => owner.Observe(requestId, copy));
    }

    public Resumable<NativeAdmissionReply?> Acknowledge(string requestId, string? kind, string? id) =>
        Schedule(owner => owner.Acknowledge(requestId, kind, id) ? AdmissionOutcome.Acknowledged : AdmissionOutcome.Stale);

    /// <summary>Forgets the owner at once. Its queued jobs still run, but nobody hears of them.</summary>
    public void InvalidateOwner()
    {
        Generation++;
        journal = null;
        Pending = null;
        Error = null;
        busy = 0;
    }

    static NativeAdmissionReply Run(NativeAdmissionJournal owner, Func<NativeAdmissionJournal, string> work)
    {
        try
        {
            return new NativeAdmissionReply(Outcome: work(owner), Intent: owner.Pending);
        }
        catch (Exception error)
        {
            var code = LabErrors.IsCode(error.Message) ? error.Message : AdmissionErrors.StorageUnavailable;
            return new NativeAdmissionReply(Error: code, Intent: owner.Pending);
        }
    }

    async Resumable<NativeAdmissionReply?> Schedule(Func<NativeAdmissionJournal, string> work)
    {
        if (journal is not { } owner)
        {
            return Immediate(AdmissionErrors.OwnerRequired);
        }

        var generation = Generation;
        busy++;
        var reply = await Wait.For(chain.Append(() => Run(owner, work)));
        if (generation != Generation)
        {
            return null;
        }

        busy--;
        Pending = reply.Intent;
        Error = reply.Error;
        return reply;
    }

    NativeAdmissionReply Immediate(string error)
    {
        Error = error;
        return new NativeAdmissionReply(Error: error);
    }
}
