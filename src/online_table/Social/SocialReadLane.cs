using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>
/// The schedule of one social read: due when the table's snapshot advertises a newer revision, and now and then in any case, but
/// never sooner than <paramref name="pauseSeconds"/> after the last one or before a failure's back-off has run out.
/// </summary>
sealed class SocialReadLane(SocialLink link, double pauseSeconds)
{
    const double HeartbeatSeconds = 15;
    const double LongestBackoffSeconds = 30;
    const int MostFailures = 5;

    // Room for the tickets of a read and of one given up at a pause, so that the first reply of a match makes nothing.
    readonly Stack<Ticket> spareTickets = new(4);
    bool reading;
    int epoch;
    int failures;
    double next;
    double heartbeat;
    long? revision;
    (string? Game, long? Revision, bool Catalog, string Path) lastPath;

    /// <summary>The query parameter that lets the server answer "unchanged"; empty while no revision is held.</summary>
    public string KnownRevision => revision is { } known ? FormattableString.Invariant($"&knownRevision={known}") : "";

    /// <summary>
    /// The read of a snapshot of the game's route, with the revision held or, for a first read, the catalogue. It is made again
    /// only when one of them changes, as the same read repeats every few seconds.
    /// </summary>
    public string SnapshotPath(string? game, Func<string?, string> route, bool catalog = false)
    {
        if (lastPath.Game != game || lastPath.Revision != revision || lastPath.Catalog != catalog || lastPath.Path is null)
        {
            lastPath = (game, revision, catalog, $"{route(game)}?snapshot=1{(catalog ? "&catalog=1" : KnownRevision)}");
        }

        return lastPath.Path;
    }

    public bool ShouldRead(bool force, long? advertised, bool reconcile = false)
    {
        var now = link.Now;
        var upToDate = !reconcile && failures == 0 && revision >= advertised && now < heartbeat;
        return !reading && (force || (now >= next && !upToDate));
    }

    /// <param name="read">What of the reply to read where it arrives, rather than in the frame that takes it.</param>
    public void Read(string path, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null)
    {
        reading = true;
        var ticket = spareTickets.TryPop(out var spare) ? spare : new Ticket(this);
        ticket.Issue(++epoch, onReply);
        link.Send("GET", path, body: null, ticket.Reply, read);
    }

    /// <summary>Drops the reply to the read in flight.</summary>
    public void Abandon()
    {
        reading = false;
        epoch++;
    }

    /// <summary>Makes the next read due at once, whatever a failure's back-off had said.</summary>
    public void DueNow() => next = 0;

    /// <summary>Makes the next read due at once, and a full one.</summary>
    public void Restart()
    {
        Abandon();
        next = heartbeat = 0;
        revision = null;
    }

    public void Reset()
    {
        Restart();
        failures = 0;
    }

    void Reschedule(LabResponse reply)
    {
        if (reply.Ok)
        {
            failures = 0;
            next = link.Now + pauseSeconds;
            heartbeat = link.Now + HeartbeatSeconds;
            revision = reply.Data.FindLong("revision") is >= 0 and var held ? held : null;
        }
        else
        {
            failures = Math.Min(MostFailures, failures + 1);
            next = link.Now + Math.Min(LongestBackoffSeconds, 1 << failures);
        }
    }

    void Take(Ticket ticket, LabResponse reply)
    {
        var (sentIn, onReply) = (ticket.SentIn, ticket.OnReply);
        spareTickets.Push(ticket);
        if (sentIn == epoch)
        {
            reading = false;
            Reschedule(reply);
            onReply(reply);
        }
    }

    /// <summary>What one read was sent with, kept for the reads that follow once its reply is in.</summary>
    sealed class Ticket
    {
        public Ticket(SocialReadLane lane) => Reply = reply => lane.Take(this, reply);

        public Action<LabResponse> Reply { get; }

        public int SentIn { get; private set; }

        public Action<LabResponse> OnReply { get; private set; } = static _ => { };

        public void Issue(int sentIn, Action<LabResponse> onReply) => (SentIn, OnReply) = (sentIn, onReply);
    }
}
