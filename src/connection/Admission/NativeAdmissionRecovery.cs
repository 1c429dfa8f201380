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

    /// <summary>What the gateway answers once the job has settled the admission, made with the reply off the main thread.</summary>
    public LabResponse? Answer { get; init; }
}

/// <summary>
/// Runs the present owner's journal off the main thread, one job at a time.
/// An operation yields none when the owner has changed by the time its job is done.
/// </summary>
public sealed class NativeAdmissionRecovery(Func<string, string?> read, Action<string, string> write)
{
    readonly Func<string, string?> read = read ?? throw new ArgumentNullException(nameof(read));
    readonly Action<string, string> write = write ?? throw new ArgumentNullException(nameof(write));
    readonly PoolJobChain chain = new(Engine.Current.Pool);
    readonly Stack<JournalJob> spareJobs = new();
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

        return await Schedule(static (owner, _) =>
        {
            owner.Restore();
            owner.RequireReady();
            return AdmissionOutcome.Ready;
        });
    }

    public Resumable<NativeAdmissionReply?> Prepare(string operation, JsonObject? payload) => Schedule(
        static (owner, job) =>
        {
            owner.Prepare(job.Subject!, job.Payload);
            return AdmissionOutcome.Prepared;
        },
        operation,
        payload?.Copy());

    public Resumable<NativeAdmissionReply?> RequestCancel(string requestId) => Schedule(
        static (owner, job) => owner.RequestCancel(job.Subject!) ? AdmissionOutcome.CancelPending : AdmissionOutcome.Stale, requestId);

    public Resumable<NativeAdmissionReply?> Observe(string requestId, JsonObject? receipt) =>
        Schedule(static (owner, job) => owner.Observe(job.Subject!, job.Payload), requestId, receipt?.Copy());

    /// <summary>Takes the admission out of the journal; the reply carries the gateway's answer where it was taken out.</summary>
    public Resumable<NativeAdmissionReply?> Acknowledge(string requestId, string? kind, string? id) => Schedule(
        static (owner, job) =>
        {
            if (!owner.Acknowledge(job.Subject!, job.Kind, job.Id))
            {
                return AdmissionOutcome.Stale;
            }

            job.Answer = NativeAdmissionGateway.Ok();
            return AdmissionOutcome.Acknowledged;
        },
        requestId,
        kind: kind,
        id: id);

    /// <summary>Forgets the owner at once. Its queued jobs still run, but nobody hears of them.</summary>
    public void InvalidateOwner()
    {
        Generation++;
        journal = null;
        Pending = null;
        Error = null;
        busy = 0;
    }

    // What a job works on is kept in the job, so that neither a closure nor a task is made for it.
    async Resumable<NativeAdmissionReply?> Schedule(
        Func<NativeAdmissionJournal, JournalJob, string> work,
        string? subject = null,
        JsonObject? payload = null,
        string? kind = null,
        string? id = null)
    {
        if (journal is not { } owner)
        {
            return Immediate(AdmissionErrors.OwnerRequired);
        }

        var generation = Generation;
        busy++;
        var job = spareJobs.TryPop(out var spare) ? spare : new JournalJob();
        job.Take(owner, work, subject, payload, kind, id);
        chain.Append(job);
        NativeAdmissionReply reply;
        try
        {
            await Wait.For(job);
            reply = job.Reply!;
        }
        finally
        {
            // A job that an unwound wait leaves running is never used again, so its late end reaches no later use.
            if (job.Ended)
            {
                job.Take(null, null, null, null, null, null);
                spareJobs.Push(job);
            }
        }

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

    /// <summary>One job on the journal, kept for the next once its reply has been taken.</summary>
    sealed class JournalJob : PoolJob
    {
        NativeAdmissionJournal? owner;
        Func<NativeAdmissionJournal, JournalJob, string>? work;

        /// <summary>The operation or the request id that the job is about.</summary>
        public string? Subject { get; private set; }

        /// <summary>A copy of the caller's payload or receipt, which the job alone holds.</summary>
        public JsonObject? Payload { get; private set; }

        public string? Kind { get; private set; }

        public string? Id { get; private set; }

        public LabResponse? Answer { get; set; }

        public NativeAdmissionReply? Reply { get; private set; }

        public void Take(
            NativeAdmissionJournal? owner,
            Func<NativeAdmissionJournal, JournalJob, string>? work,
            string? subject,
            JsonObject? payload,
            string? kind,
            string? id)
        {
            this.owner = owner;
            this.work = work;
            (Subject, Payload, Kind, Id, Answer, Reply) = (subject, payload, kind, id, null, null);
        }

        protected override void Run()
        {
            try
            {
                Reply = new NativeAdmissionReply(Outcome: work!(owner!, this), Intent: owner!.Pending) { Answer = Answer };
            }
            catch (Exception error)
            {
                var code = LabErrors.IsCode(error.Message) ? error.Message : AdmissionErrors.StorageUnavailable;
                Reply = new NativeAdmissionReply(Error: code, Intent: owner!.Pending);
            }
        }
    }
}
